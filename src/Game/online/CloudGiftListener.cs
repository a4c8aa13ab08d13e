using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

/// <summary>
/// Listens to one user's gift records with the handlers there were when it attached, and takes exactly those away
/// again, so a handler that left the list since is not left listening.
/// </summary>
public sealed class CloudGiftListener
{
    private EventHandler<ChildChangedEventArgs>[] attachedHandlers = [];
    private string userId = "";

    public void Attach(DatabaseReference root, string user, EventHandler<ChildChangedEventArgs>? handlers)
    {
        Detach(root);
        userId = user;
        attachedHandlers = handlers?.GetInvocationList().Cast<EventHandler<ChildChangedEventArgs>>().ToArray() ?? [];
        var gifts = root.Child(CloudDatabase.NodeGifts).Child(userId);
        foreach (var handler in attachedHandlers)
            gifts.ChildAdded += handler;
    }

    public void Detach(DatabaseReference? root)
    {
        if (userId.Length == 0 || root is null)
            return;
        var gifts = root.Child(CloudDatabase.NodeGifts).Child(userId);
        foreach (var handler in attachedHandlers)
            gifts.ChildAdded -= handler;
        attachedHandlers = [];
        userId = "";
    }
}
