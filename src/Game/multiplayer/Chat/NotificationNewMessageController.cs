/*
 * Keeps the badges on the friend rows in step with the unread counts in NotificationManagerScene.
 * An arriving message raises the friend's count and adds a badge to the row, if there is one. The
 * first time the friends panel is set up, the stored counts are replayed as badges. Pressing a row
 * zeroes the count and records the conversation's last text as the one read in the menu.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>A badge on a friend's row for each unread private message; pressing the row marks them read.</summary>
public sealed class NotificationNewMessageController : Component
{
    public IFriendRows? friendsOnlineControllerUI;
    public NotificationNode? notificationTarget;
    public PrivateMessagesController? privateMessagesController;
    public NotificationNewMessage? notificationInGame;

#pragma warning disable IDE1006 // the scene wires the notice by this name
    public event Action? notificationOnWasMessageRead;
#pragma warning restore IDE1006

    public void OnShowNotificationOnUserName(string friendNickname)
    {
        // A friend without an entry reads as 0, so the first message stores 1 and the second 2.
        // The count rises even when there is no row yet, which lets SetupNotifications show it
        // later.
        if (NotificationManagerScene.Instance is { } manager)
            manager.MessageCountByFriend[friendNickname] = manager.MessageCountByFriend.GetValueOrDefault(friendNickname) + 1;
        friendsOnlineControllerUI?.GetFriendPanel(friendNickname)?.DisplayNotification();
        if (privateMessagesController.Alive())
            privateMessagesController.LastReadMessage(friendNickname);
    }

    /// <summary>Once, when the online list first has rows: their badges for what arrived before.</summary>
    public void SetupNotifications()
    {
        if (NotificationManagerScene.Instance is { } manager && friendsOnlineControllerUI is { } rows)
        {
            foreach (var (nickname, count) in manager.MessageCountByFriend)
            {
                if (count <= 0 || rows.GetFriendPanel(nickname) is not { } row)
                    continue;
                // One call for each unread message, as when they arrive live: a count of 3 gives
                // three calls.
                for (var i = 0; i < count; i++)
                    row.DisplayNotification();
            }
        }
        // Unsubscribes after the first run, because a second replay would add the same badges to
        // the rows again.
        if (friendsOnlineControllerUI is not null)
            friendsOnlineControllerUI.OnFriendsPanelSetup -= SetupNotifications;
    }

    public void OnWasMessageRead(string friendUserId)
    {
        notificationOnWasMessageRead?.Invoke();
        // The press carries a user id, but counts and conversations are keyed by nickname, so the
        // row translates one into the other.
        var nickname = friendsOnlineControllerUI?.GetFriendPanelById(friendUserId)?.Username ?? "";
        if (!privateMessagesController.Alive())
            return;
        // Must come before LastMessage is read below, since it loads this friend's last text into
        // it.
        privateMessagesController.LastReadMessage(nickname);
        if (NotificationManagerScene.Instance is not { } manager)
            return;
        manager.LastMessageRecievedInMenu = privateMessagesController.LastMessage;
        manager.MessageCountByFriend[nickname] = 0;
    }

    protected override void Awake()
    {
        if (friendsOnlineControllerUI is not null)
        {
            friendsOnlineControllerUI.OnFriendsPanelSetup += SetupNotifications;
            friendsOnlineControllerUI.OnFriendPanelPressedEvent += OnWasMessageRead;
        }
        if (privateMessagesController.Alive())
            privateMessagesController.OnNewMessageReceivedFromFriend += OnShowNotificationOnUserName;
    }

    protected override void OnDestroy()
    {
        if (friendsOnlineControllerUI is not null)
        {
            friendsOnlineControllerUI.OnFriendsPanelSetup -= SetupNotifications;
            friendsOnlineControllerUI.OnFriendPanelPressedEvent -= OnWasMessageRead;
        }
        if (privateMessagesController is not null)
            privateMessagesController.OnNewMessageReceivedFromFriend -= OnShowNotificationOnUserName;
    }
}
