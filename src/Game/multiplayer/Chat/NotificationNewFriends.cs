/*
 * Links the friends directory to a badge: a request sets a notification on it, and pressing the
 * requests button claims them all and raises notificationIngame. The handlers are added the first
 * time the component is enabled and removed only in OnDestroy, so they stay attached while it is
 * disabled. The directory and the button must therefore be assigned before that first enabling.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Counts incoming friend requests on a badge until the requests button is pressed.</summary>
public sealed class NotificationNewFriends : Component
{
    public NotificationNode? notificationTarget;
    public Button? requestButton;
    public IFriendsDirectory? friendsDatabaseMonitor;

    /// <summary>
    /// Set once the handlers are added and not reset on disabling. Without it, enabling the
    /// component again would subscribe twice and one request would set two notifications.
    /// </summary>
    private bool isActive;

#pragma warning disable IDE1006 // the scene wires the notice by this name
    public event Action? notificationIngame;
#pragma warning restore IDE1006

    public void OnShowNotification(string requesterUserId)
    {
        if (notificationTarget.Alive())
            notificationTarget.SetNotification();
    }

    public void OnActiveNotification(bool state)
    {
        if (!notificationTarget.Alive())
            return;
        if (state)
            notificationTarget.SetNotification();
        else
            notificationTarget.ClaimNotification();
    }

    /// <summary>The requests tab shows every request, so all of them count as seen.</summary>
    public void OnWasAddRequestRead()
    {
        if (notificationTarget.Alive())
            notificationTarget.ClaimAll();
        notificationIngame?.Invoke();
    }

    protected override void OnEnable()
    {
        if (isActive)
            return;
        if (friendsDatabaseMonitor is not null)
            friendsDatabaseMonitor.friendRequestAdded += OnShowNotification;
        if (requestButton.Alive())
            requestButton.OnClick += OnWasAddRequestRead;
        isActive = true;
    }

    protected override void OnDestroy()
    {
        if (friendsDatabaseMonitor is not null)
            friendsDatabaseMonitor.friendRequestAdded -= OnShowNotification;
        // Tests for null rather than Alive(), so the handler also comes off a button that no
        // longer counts as alive.
        if (requestButton is not null)
            requestButton.OnClick -= OnWasAddRequestRead;
    }
}
