using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Chat;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>
/// The private-message transport over a second chat client under the player's nickname; while it cannot chat it
/// reconnects every few seconds, and a new nickname reconnects it under that name.
/// </summary>
public sealed class PrivateMessagesMonitorChatService : PrivateMessagesMonitor, IChatClientListener
{
#pragma warning disable IDE1006 // kept under the name the chat code knows it by
    public const float tryToConnectInterval = 3f;
#pragma warning restore IDE1006

    private ChatClient? chatClient;
    private bool isTryingToConnect;
    private PlayerSave? boundSave;

    public void ConnectToChat()
    {
        chatClient ??= ChatNetwork.CreateClient(this);
        ChatController.ConnectAsLocalUser(chatClient);
    }

    /// <summary>
    /// The chat ignores a connect on a live connection, so the old one is closed first; the per-frame check then
    /// connects under the current nickname.
    /// </summary>
    public void DisconnectFromChat()
    {
        if (chatClient is { CanChat: true })
            chatClient.Disconnect();
        else
            ConnectToChat();
    }

    public void ServiceChat() => chatClient?.Service();

    public override bool IsConnectedToChat() => chatClient is { CanChat: true };

    public override async Task SendPrivateMessage(string friendUserId, string message)
    {
        var nickname = await GetChatUserIdentification(friendUserId);
        if (string.IsNullOrEmpty(nickname))
        {
            Log.Warning("PrivateMessagesMonitorChatService: no nickname for {0}, the message is not sent", friendUserId);
            return;
        }
        chatClient?.SendPrivateMessage(nickname, message);
    }

    public override async Task<string?> GetChatUserIdentification(string friendUserId)
    {
        if (CloudDatabase.Instance is not { } database)
            return null;
        try
        {
            return await database.GetUserName(friendUserId);
        }
        catch (DatabaseException e)
        {
            Log.Warning("PrivateMessagesMonitorChatService: nickname of {0} not read: {1}", friendUserId, e.Message);
            return null;
        }
    }

    /// <summary>The chat names the other user of the conversation, so the service's copy of a sent line needs no parsing.</summary>
    void IChatClientListener.OnPrivateMessage(string sender, string message, string channelName, string peerId)
    {
        var friendNickname = sender == UserIdController.GetLocalUserId() ? peerId : sender;
        if (privateMessagesController.Alive())
            privateMessagesController.AddNewMessage(friendNickname, new ChatMessage(sender, message));
    }

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
        ConnectToChat();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent -= DisconnectFromChat;
        chatClient?.Dispose();
    }

    protected override void Update()
    {
        chatClient?.Service();
        if (!isTryingToConnect && !IsConnectedToChat())
            StartRoutine(TryToConnect());
    }

    protected override void OnDisable() => isTryingToConnect = false;

    private void RebindToSave()
    {
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent -= DisconnectFromChat;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent += DisconnectFromChat;
    }

    private System.Collections.IEnumerator TryToConnect()
    {
        if (IsConnectedToChat())
            yield break;
        isTryingToConnect = true;
        ConnectToChat();
        yield return new WaitSeconds(tryToConnectInterval);
        isTryingToConnect = false;
    }
}
