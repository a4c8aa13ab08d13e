using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    private EventHandler<ChildChangedEventArgs>[] attachedGiftHandlers = [];
    private string giftListenerUserId = "";

    /// <summary>
    /// The handlers of the player's gift records. Only those present when the listener attaches (backend start or a new
    /// user) hear the gifts: every record present then, and each added later.
    /// </summary>
    public event EventHandler<ChildChangedEventArgs>? OnNewGiftReceived;

    /// <summary>Deletes a granted gift; not followed up.</summary>
    public void RemoveGift(string giftId) => _ = Unfollowed(Root.Child(NodeGifts).Child(UserId).Child(giftId).RemoveValueAsync());

    private void AttachGiftListener()
    {
        DetachGiftListener();
        giftListenerUserId = UserId;
        attachedGiftHandlers = OnNewGiftReceived?.GetInvocationList().Cast<EventHandler<ChildChangedEventArgs>>().ToArray() ?? [];
        var gifts = Root.Child(NodeGifts).Child(giftListenerUserId);
        foreach (var handler in attachedGiftHandlers)
            gifts.ChildAdded += handler;
    }

    // the handlers attached are the ones taken away, so a handler that left the list since is not left listening
    private void DetachGiftListener()
    {
        if (giftListenerUserId.Length == 0 || RootReference is null)
            return;
        var gifts = RootReference.Child(NodeGifts).Child(giftListenerUserId);
        foreach (var handler in attachedGiftHandlers)
            gifts.ChildAdded -= handler;
        attachedGiftHandlers = [];
        giftListenerUserId = "";
    }
}
