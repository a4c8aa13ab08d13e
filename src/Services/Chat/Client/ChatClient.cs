/*
 * Keeps one chat session over a message transport. Connect picks a token, opens a transport client
 * and hooks its events; once the transport connects, the sign-in request goes out, and the
 * service's reply moves State to ConnectedToFrontEnd, from where requests can be sent. Incoming
 * messages pass through OnMessage to Dispatch, which updates the channel dictionaries before it
 * tells the listener. Outgoing messages are built in one shared writer, so calls must come one at
 * a time.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Chat.Protocol;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Chat.Client;

/// <summary>
/// The game's chat client. It signs in with the backend's token; <see cref="Service"/>, called once per frame on the
/// main thread, takes in what arrived and calls the listener. Without a token in the authentication values it asks
/// the token source, which the host installs. A service hosted in the process is run by <paramref name="pollService"/>
/// before each service of the client.
/// </summary>
public sealed class ChatClient(IChatClientListener listener, ITransport transport, ServerEndpoint endpoint,
    Func<string, string>? tokenSource = null, Action? pollService = null) : IDisposable
{
    private readonly NetWriter writer = new(256);
    private readonly Dictionary<string, ChatChannel> channels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ChatChannel> privateChannels = new(StringComparer.Ordinal);
    /// <summary>
    /// Each event handler compares its own client with this field, so a late event of a replaced
    /// client changes nothing.
    /// </summary>
    private IMessageClient? connection;
    private string token = "";

    public ChatState State { get; private set; } = ChatState.Uninitialized;

    public bool CanChat => State == ChatState.ConnectedToFrontEnd;

    public string UserId { get; private set; } = "";

    public string AppId { get; private set; } = "";

    public string AppVersion { get; private set; } = "";

    public IReadOnlyDictionary<string, ChatChannel> PublicChannels => channels;

    public IReadOnlyDictionary<string, ChatChannel> PrivateChannels => privateChannels;

    /// <summary>Starts connecting; false while a connection is open or opening, so a working chat is never dropped.</summary>
    public bool Connect(string appId, string appVersion, AuthenticationValues auth)
    {
        // Only Uninitialized and Disconnected pass. After Disconnect, a new Connect is refused
        // until the transport has reported the disconnection.
        if (State is ChatState.Connecting or ChatState.Authenticating or ChatState.ConnectedToFrontEnd or ChatState.Disconnecting)
            return false;
        AppId = appId;
        AppVersion = appVersion;
        // The token source is asked only when the values carry no token, and again on each such
        // Connect, so a reconnect uses what the source returns at that time.
        token = auth.Token.Length == 0 && tokenSource is not null ? tokenSource(auth.UserId) : auth.Token;
        connection?.Dispose();
        var opened = transport.CreateClient(endpoint.Host, endpoint.Port);
        connection = opened;
        opened.Connected += () => OnTransportConnected(opened);
        opened.Disconnected += _ => OnTransportDisconnected(opened);
        opened.MessageReceived += (channel, payload, _) => OnMessage(opened, channel, payload);
        // Set before the transport is started: if Connected were raised inside Connect, setting
        // this state afterwards would overwrite Authenticating.
        SetState(ChatState.Connecting);
        opened.Connect();
        return true;
    }

    public void Service()
    {
        // The hosted service runs first, so the poll below can pick up its answers in the same
        // frame.
        pollService?.Invoke();
        connection?.Poll();
    }

    public void Disconnect()
    {
        if (connection is null || State is ChatState.Disconnected or ChatState.Uninitialized)
            return;
        // This is only the halfway state; OnTransportDisconnected sets Disconnected when the
        // transport reports it.
        SetState(ChatState.Disconnecting);
        connection.Disconnect();
    }

    /// <summary>Subscribes channels; each brings up to <paramref name="messagesFromHistory"/> old lines (-1 for all kept).</summary>
    public bool Subscribe(string[] channelNames, int messagesFromHistory = 0) =>
        channelNames.Length is > 0 and <= ChatLimits.MaxChannelsPerRequest
        && Send(ChatOp.SubscribeRequest, ChannelsMessage.Of(channelNames, messagesFromHistory).Write);

    /// <summary>
    /// The channels stay in PublicChannels until the service's reply arrives. The 0 fills the
    /// number that unsubscribing does not use.
    /// </summary>
    public bool Unsubscribe(string[] channelNames) =>
        channelNames.Length is > 0 and <= ChatLimits.MaxChannelsPerRequest
        && Send(ChatOp.UnsubscribeRequest, ChannelsMessage.Of(channelNames, 0).Write);

    /// <summary>Sends a line to a subscribed channel; web hooks do not exist here, so the flag changes nothing.</summary>
    public bool PublishMessage(string channelName, string message, bool forwardAsWebhook = false) =>
        channels.ContainsKey(channelName) && IsSendable(message)
        && Send(ChatOp.PublishRequest, new ChatTextMessage(channelName, message).Write);

    /// <summary>Sends a line to one user; false when the chat cannot send now, so callers never lose it silently.</summary>
    public bool SendPrivateMessage(string targetUserId, string message, bool forwardAsWebhook = false) =>
        targetUserId.Length is > 0 and <= ChatLimits.MaxUserIdLength && IsSendable(message)
        && Send(ChatOp.PrivateMessageRequest, new ChatTextMessage(targetUserId, message).Write);

    /// <summary>
    /// Public channels are searched first. On a miss the channel is null in spite of its type, so
    /// the result must be checked.
    /// </summary>
    public bool TryGetChannel(string channelName, out ChatChannel channel) =>
        channels.TryGetValue(channelName, out channel!) || privateChannels.TryGetValue(channelName, out channel!);

    public void Dispose() => connection?.Dispose();

    private static bool IsSendable(string message) => message.Length is > 0 and <= ChatLimits.MaxMessageLength;

    /// <summary>
    /// False before sign-in is complete; otherwise the answer is the transport's. True does not
    /// mean that the service accepted the request, since a refusal comes back later as a
    /// RefusedNotice.
    /// </summary>
    private bool Send(byte op, Action<NetWriter> write)
    {
        if (!CanChat || connection is null)
            return false;
        writer.Clear();
        writer.WriteByte(op);
        write(writer);
        return connection.Send(ServiceChannel.Chat, writer.Span, Delivery.ReliableOrdered);
    }

    private void SetState(ChatState next)
    {
        if (State == next)
            return;
        // State changes before the listener is called, so a listener that reads the client sees
        // the new state.
        State = next;
        Notify(() => listener.OnChatStateChange(next));
    }

    private void OnTransportConnected(IMessageClient opened)
    {
        if (opened != connection)
            return;
        SetState(ChatState.Authenticating);
        // Written out here instead of calling Send, which refuses everything until sign-in has
        // succeeded.
        writer.Clear();
        writer.WriteByte(ChatOp.AuthRequest);
        new ChatTextMessage(token, AppVersion).Write(writer);
        opened.Send(ServiceChannel.Chat, writer.Span, Delivery.ReliableOrdered);
    }

    private void OnTransportDisconnected(IMessageClient opened)
    {
        if (opened != connection)
            return;
        // Subscriptions end with the connection, so the public channels and their lines go.
        // Private channels are kept, and their lines are still there after a reconnect.
        channels.Clear();
        SetState(ChatState.Disconnected);
        Notify(() => listener.OnDisconnected());
    }

    private void OnMessage(IMessageClient opened, byte channel, ReadOnlyMemory<byte> payload)
    {
        if (opened != connection || channel != ServiceChannel.Chat)
            return;
        var reader = new NetReader(payload);
        try
        {
            if (!reader.TryReadByte(out var op) || !Dispatch(op, reader))
                Log.Warning("ChatClient: malformed message {0} from the service dropped", op);
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Error, "ChatClient: message from the service failed and was dropped", [], e);
        }
    }

    /// <summary>
    /// False means an unknown code or a message that could not be read, which OnMessage logs. A
    /// well-formed message returns true even when it changes nothing.
    /// </summary>
    private bool Dispatch(byte op, NetReader reader)
    {
        switch (op)
        {
            case ChatOp.AuthReply:
                if (!Read<ChatTextMessage>(reader, ChatTextMessage.TryRead, out var auth))
                    return false;
                OnSignedIn(auth.Name);
                return true;
            case ChatOp.SubscribeReply:
                if (!Read<ChannelsMessage>(reader, ChannelsMessage.TryRead, out var subscribed))
                    return false;
                // Names and results match by index: channels a and b with values 1 and 0 add only
                // a. TryAdd leaves a channel that is already known, with its lines, as it is.
                foreach (var name in subscribed.Channels.Where((_, i) => subscribed.Values[i] == 1))
                    channels.TryAdd(name, new ChatChannel(name, isPrivate: false));
                // The listener gets every name in the reply, the refused ones with false.
                Notify(() => listener.OnSubscribed(subscribed.Channels, [.. subscribed.Values.Select(v => v == 1)]));
                return true;
            case ChatOp.UnsubscribeReply:
                if (!Read<ChannelsMessage>(reader, ChannelsMessage.TryRead, out var left))
                    return false;
                foreach (var name in left.Channels)
                    channels.Remove(name);
                Notify(() => listener.OnUnsubscribed(left.Channels));
                return true;
            case ChatOp.MessagesNotice:
                if (!Read<MessagesNotice>(reader, MessagesNotice.TryRead, out var notice))
                    return false;
                // Lines for a channel that is not subscribed are ignored, without being logged as
                // malformed.
                if (channels.TryGetValue(notice.Channel, out var target))
                {
                    foreach (var message in notice.Messages)
                        target.Add(message.Sender, message.Text, message.Id);
                    Notify(() => listener.OnGetMessages(notice.Channel, [.. notice.Messages.Select(m => m.Sender)], [.. notice.Messages.Select(m => m.Text)]));
                }
                return true;
            case ChatOp.PrivateMessageNotice:
                // A private notice must hold exactly one line and name the other user; anything
                // else counts as malformed.
                if (!Read<MessagesNotice>(reader, MessagesNotice.TryRead, out var line) || line.Messages.Length != 1 || line.Peer.Length == 0)
                    return false;
                // The first line to or from a user creates the channel. Its key is the shared name
                // sent by the service, not the peer's id.
                if (!privateChannels.TryGetValue(line.Channel, out var chat))
                    privateChannels.Add(line.Channel, chat = new ChatChannel(line.Channel, isPrivate: true, line.Peer));
                var only = line.Messages[0];
                chat.Add(only.Sender, only.Text, only.Id);
                Notify(() => listener.OnPrivateMessage(only.Sender, only.Text, line.Channel, line.Peer));
                return true;
            case ChatOp.RefusedNotice:
                if (!Read<RefusedNotice>(reader, RefusedNotice.TryRead, out var refused))
                    return false;
                Log.Warning("ChatClient: request {0} refused by the service ({1})", refused.RequestOp, refused.Reason);
                return true;
            default:
                return false;
        }
    }

    private void OnSignedIn(string userId)
    {
        // An empty name in the reply means that the token was refused. State moves on when the
        // transport reports the disconnection.
        if (userId.Length == 0)
        {
            Log.Warning("ChatClient: sign-in refused");
            connection?.Disconnect();
            return;
        }
        // This is the name the service answered with, which may differ from the id given to
        // Connect. It is set before the listener calls, so they can read it.
        UserId = userId;
        SetState(ChatState.ConnectedToFrontEnd);
        Notify(() => listener.OnConnected());
    }

    /// <summary>A listener that throws is logged, and the client carries on with the next message.</summary>
    private static void Notify(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, "ChatClient: a listener call failed");
        }
    }

    private static bool Read<T>(NetReader reader, MessageReader<T> read, out T message) =>
        MessageParsing.TryReadWhole(reader, read, out message);
}
