using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Keeps both chat clients serviced while their objects are inactive; an active one services itself.</summary>
public sealed class UpdateServiceChat : Component
{
    public PrivateMessagesMonitorChatService? privateMessagesMonitorChatService;
    public ChatController? chatController;

    protected override void Update()
    {
        if (privateMessagesMonitorChatService.Alive() && !privateMessagesMonitorChatService.GameObject.ActiveInHierarchy)
            privateMessagesMonitorChatService.ServiceChat();
        if (chatController.Alive() && !chatController.GameObject.ActiveInHierarchy)
            chatController.ServiceChat();
    }
}
