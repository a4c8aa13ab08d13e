/*
 * Reacts to a friend's message by fetching the last text of that conversation, storing it as the
 * in-game text and comparing it with the text last read in the menu. If the two match, one
 * notification is claimed from the badge.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Takes an in-game message badge away when the arriving message is the one last read in the menu.</summary>
public sealed class NotificationNewMessage : Component
{
    public NotificationNode? newMessageNotificationTarget;
    public PrivateMessagesController? privateMessagesController;

    public void OnShowNotificationNewmessage(string friendNickname)
    {
        if (!privateMessagesController.Alive() || NotificationManagerScene.Instance is not { } manager)
            return;
        // Returns nothing but fills LastMessage, so it must run before the next line.
        // AddNewMessage stores a message before raising the event, so this is the text that just
        // arrived.
        privateMessagesController.LastReadMessage(friendNickname);
        manager.LastMessageRecievedInGame = privateMessagesController.LastMessage;
        if (manager.CompareLastMessage() && newMessageNotificationTarget.Alive())
            newMessageNotificationTarget.ClaimNotification();
    }

    protected override void Awake()
    {
        if (privateMessagesController.Alive())
            privateMessagesController.OnNewMessageReceivedFromFriend += OnShowNotificationNewmessage;
    }

    protected override void OnDestroy()
    {
        if (privateMessagesController is not null)
            privateMessagesController.OnNewMessageReceivedFromFriend -= OnShowNotificationNewmessage;
    }
}
