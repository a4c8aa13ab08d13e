using Hollowtown.Engine;
using Hollowtown.Game.Online;
using Hollowtown.Services.Chat;
using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>
/// The public chat client: one connection under the player's nickname, the channels joined at connect time, publishing,
/// and a notice to the views whenever a channel's messages are to be shown again.
/// </summary>
public sealed class ChatController : Component, IChatClientListener
{
    public const string ChatAppId = "hollowtown-chat";

    public List<string> channelsToJoinOnStart = [];
    public float tryToConnectInterval = 3f;
    public int historyLengthOnSubscribe;

    private ChatClient? chatClient;
    private bool tryingToConnect;
    private bool disconnected;

    public event Action? OnSubscribedEvent;

#pragma warning disable IDE1006 // the views know the notice by this name
    public event Action<ChatChannel>? channelMessagesChanged;
#pragma warning restore IDE1006

    public string? DefaultChannel { get; set; }

    public ChatClient? Client => chatClient;

    public void ConnectToChat()
    {
        // offline play has no chat service to reach
        if (!ChatNetwork.IsInstalled)
            return;
        chatClient ??= ChatNetwork.CreateClient(this);
        ConnectAsLocalUser(chatClient);
    }

    /// <summary>Connects a chat client under the player's nickname, the id both chat services know him by.</summary>
    public static void ConnectAsLocalUser(ChatClient client) =>
        client.Connect(ChatAppId, Application.Version, new AuthenticationValues { UserId = UserIdController.GetLocalUserId() });

    public void ServiceChat() => chatClient?.Service();

    /// <summary>False while the line cannot go out (not connected, the channel not joined yet), so the view keeps it.</summary>
    public bool SendChatMessage(string channelName, string text) =>
        chatClient is not null && !string.IsNullOrEmpty(text) && chatClient.PublishMessage(channelName, text);

    public void GetMessages(string channelName)
    {
        if (chatClient is not null && chatClient.PublicChannels.TryGetValue(channelName, out var channel))
            channelMessagesChanged?.Invoke(channel);
        else
            Log.Warning("Channel not found: " + channelName);
    }

    void IChatClientListener.OnConnected()
    {
        if (channelsToJoinOnStart.Count == 0)
            return;
        chatClient?.Subscribe([.. channelsToJoinOnStart], historyLengthOnSubscribe);
        disconnected = false;
    }

    void IChatClientListener.OnChatStateChange(ChatState state)
    {
        Log.Info("OnChatStateChange: {0}", state);
        if (state == ChatState.Disconnected)
            disconnected = true;
    }

    void IChatClientListener.OnDisconnected() => RealtimeNetwork.ReconnectToMaster();

    void IChatClientListener.OnGetMessages(string channelName, string[] senders, string[] messages) => GetMessages(channelName);

    void IChatClientListener.OnSubscribed(string[] channels, bool[] results)
    {
        OnSubscribedEvent?.Invoke();
        if (channels.Length > 0)
            GetMessages(channels[^1]);
    }

    protected override void Awake()
    {
        DefaultChannel = channelsToJoinOnStart.Count > 0 ? channelsToJoinOnStart[0] : null;
        chatClient = ChatNetwork.CreateClient(this);
        ConnectToChat();
    }

    protected override void Update()
    {
        chatClient?.Service();
        if (tryingToConnect || !(disconnected || !RealtimeNetwork.IsConnected))
            return;
        tryingToConnect = true;
        StartRoutine(TryToConnect());
    }

    // a routine stopped by the disable would otherwise leave the flag set and no retry would ever start again
    protected override void OnDisable() => tryingToConnect = false;

    protected override void OnDestroy() => chatClient?.Dispose();

    private System.Collections.IEnumerator TryToConnect()
    {
        yield return new WaitSeconds(tryToConnectInterval);
        ConnectToChat();
        tryingToConnect = false;
    }
}
