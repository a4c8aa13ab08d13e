/*
 * Empties the controller's list of channels to join and puts the current room's name in it. Start
 * does this at once when already in a room; otherwise Update checks each frame until one is
 * entered.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Swaps the chat controller's public channels for the channel named after the room.</summary>
public sealed class ChatInGameSetup : Component
{
    /// <summary>
    /// ChatInGameInput sends to the channel of this name and ChatInGameOutput looks it up; it is
    /// empty until a room is known.
    /// </summary>
    public string currentRoomName = "";

    private ChatController? chatController;
    private ChatClient? chatClient;
    private bool subscribed;

    public ChatClient? Client => chatClient;

    public void AddRoomSubscription()
    {
        currentRoomName = RealtimeNetwork.CurrentRoom?.Name ?? "";
        chatController?.channelsToJoinOnStart.Add(currentRoomName);
        subscribed = true;
    }

    protected override void Start()
    {
        chatController = GetComponent<ChatController>();
        chatClient = chatController?.Client;
        chatController?.channelsToJoinOnStart.Clear();
        if (RealtimeNetwork.InRoom)
            AddRoomSubscription();
    }

    protected override void Update()
    {
        // The flag keeps the room name from being added again on every frame.
        if (!subscribed && RealtimeNetwork.InRoom)
            AddRoomSubscription();
    }
}
