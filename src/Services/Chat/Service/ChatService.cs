/*
 * Answers the chat requests of connected clients. OnMessage finds or creates the connection's
 * session, counts the message against its rate and hands it to Dispatch, which handles nothing but
 * sign-in until the session is authenticated. A subscription is held twice, as a name in the
 * session and as a session in the channel, and Subscribe, Unsubscribe and OnDisconnected must keep
 * the two in step. Replies are built in one shared writer, so calls must come one at a time.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Chat.Protocol;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Service;

/// <summary>
/// The chat service: public channels with a bounded history and private messages between users. Senders are the
/// signed-in user of the connection, so nobody can write or read as someone else. With the account service's names,
/// lines show a sender by the name his account holds and a private message reaches the account holding the name it
/// is sent to; without them (development tokens) the user id is the name.
/// </summary>
public sealed class ChatService(ITokenValidator validator, ChatServiceSettings? settings = null, IPlayerNames? names = null, TimeProvider? time = null)
    : IServiceEndpoint
{
    private readonly ChatServiceSettings settings = settings ?? new ChatServiceSettings();
    private readonly TimeProvider time = time ?? TimeProvider.System;
    /// <summary>
    /// Keyed by connection, not by user, so a user signed in on two connections has two sessions.
    /// </summary>
    private readonly Dictionary<int, ChatSession> sessions = [];
    private readonly Dictionary<string, ChatChannelState> channels = new(StringComparer.Ordinal);
    private readonly NetWriter writer = new(256);
    /// <summary>
    /// One counter serves all private channels, so ids rise within a channel but can have gaps.
    /// </summary>
    private int lastPrivateId;

    public byte Channel => ServiceChannel.Chat;

    public int ChannelCount => channels.Count;

    public void OnMessage(IConnection connection, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        if (!sessions.TryGetValue(connection.Id, out var session))
            sessions.Add(connection.Id, session = new ChatSession(connection, settings.MaxMessagesPerSecond));
        var reader = new NetReader(payload);
        if (!reader.TryReadByte(out var op))
        {
            Log.Warning("ChatService: empty message from connection {0} dropped", connection.Id);
            return;
        }
        // Counted before the message is read, so malformed messages and sign-in attempts use up
        // the rate too.
        if (!session.Rate.TryCount(time.GetUtcNow().ToUnixTimeMilliseconds(), out var isFirstOver))
        {
            // Only the first message over the limit is answered; the others are dropped without a
            // reply, so a flood does not cause a flood of refusals.
            if (isFirstOver)
                Refuse(session, op, RefusedNotice.TooFast, "ChatService: connection {0} sends too fast; messages are refused for the rest of the second", connection.Id);
            return;
        }
        if (!Dispatch(session, op, reader))
            Log.Warning("ChatService: malformed message {0} from connection {1} dropped", op, connection.Id);
    }

    public void OnDisconnected(IConnection connection)
    {
        if (!sessions.Remove(connection.Id, out var session))
            return;
        // Leave changes the channel's subscribers and not session.Channels, so the names can be
        // walked here.
        foreach (var name in session.Channels)
            Leave(session, name);
    }

    public void Tick()
    {
    }

    private bool Dispatch(ChatSession session, byte op, NetReader reader)
    {
        // Must come before the sign-in check below, or nobody could ever sign in.
        if (op == ChatOp.AuthRequest)
            return Read<ChatTextMessage>(reader, ChatTextMessage.TryRead, out var auth) && Authenticate(session, auth.Name);
        if (!session.IsAuthenticated)
        {
            Log.Warning("ChatService: message {0} before sign-in from connection {1} dropped", op, session.Connection.Id);
            // True, because the message is already logged and must not be reported as malformed as
            // well.
            return true;
        }
        return op switch
        {
            ChatOp.SubscribeRequest => Read<ChannelsMessage>(reader, ChannelsMessage.TryRead, out var subscribe) && Subscribe(session, subscribe),
            ChatOp.UnsubscribeRequest => Read<ChannelsMessage>(reader, ChannelsMessage.TryRead, out var unsubscribe) && Unsubscribe(session, unsubscribe),
            ChatOp.PublishRequest => Read<ChatTextMessage>(reader, ChatTextMessage.TryRead, out var publish) && Publish(session, publish),
            ChatOp.PrivateMessageRequest => Read<ChatTextMessage>(reader, ChatTextMessage.TryRead, out var message) && SendPrivate(session, message),
            _ => false,
        };
    }

    /// <summary>The reply carries the signed-in user id, or an empty one when the token was refused.</summary>
    private bool Authenticate(ChatSession session, string token)
    {
        // A second sign-in gets no reply and is logged as malformed, so a connection's user cannot
        // change once it is set.
        if (session.IsAuthenticated)
            return false;
        if (validator.Validate(token, out var userId) == TokenStatus.Valid)
        {
            session.UserId = userId;
            Log.Info("ChatService: {0} signed in on connection {1}", userId, session.Connection.Id);
        }
        else
        {
            Log.Warning("ChatService: sign-in refused on connection {0}", session.Connection.Id);
        }
        // The reply follows userId and not the status, so a validator has to leave the id empty
        // when it refuses a token.
        Send(session, ChatOp.AuthReply, new ChatTextMessage(userId.Length > 0 ? NameOf(userId) : "", "").Write);
        return true;
    }

    private bool Subscribe(ChatSession session, ChannelsMessage request)
    {
        var results = new int[request.Channels.Length];
        for (var i = 0; i < results.Length; i++)
        {
            var name = request.Channels[i];
            // A name already joined passes even at the limit, since it adds nothing. With a limit
            // of 2 and a and b joined, a request for b and c gives 1 and 0.
            var allowed = ChatLimits.IsValidChannelName(name)
                && (session.Channels.Contains(name) || session.Channels.Count < settings.MaxChannelsPerUser);
            if (!allowed)
                continue;
            results[i] = 1;
            session.Channels.Add(name);
            if (!channels.TryGetValue(name, out var channel))
                channels.Add(name, channel = new ChatChannelState(name, settings.HistoryLength, settings.HistoryBytes));
            channel.Subscribers.Add(session);
        }
        // The reply must go out before the history, because the client ignores lines for a channel
        // it has not yet been told it joined.
        Send(session, ChatOp.SubscribeReply, new ChannelsMessage(request.Channels, results).Write);
        for (var i = 0; i < results.Length; i++)
        {
            // A count of 0 asks for no history and a negative one for all that is kept. Refused
            // channels get an empty array, for which SendHistory sends nothing.
            var history = results[i] == 1 && request.Values[i] != 0 ? channels[request.Channels[i]].History(request.Values[i]) : [];
            SendHistory(session, request.Channels[i], history);
        }
        return true;
    }

    private bool Unsubscribe(ChatSession session, ChannelsMessage request)
    {
        // Remove is true only for names the session held, so the reply lists just the channels
        // really left. ToArray makes the removals happen once; walking the query again would find
        // nothing to remove.
        var left = request.Channels.Where(session.Channels.Remove).ToArray();
        foreach (var name in left)
            Leave(session, name);
        Send(session, ChatOp.UnsubscribeReply, ChannelsMessage.Of(left, 0).Write);
        return true;
    }

    private bool Publish(ChatSession session, ChatTextMessage request)
    {
        if (!session.Channels.Contains(request.Name) || !channels.TryGetValue(request.Name, out var channel) || request.Text.Length == 0)
        {
            Log.Warning("ChatService: publish by {0} to {1} dropped", session.UserId, request.Name);
            return true;
        }
        // Text is read up to a limit of 2000, so a 600-letter line gets this far and its sender is
        // told, instead of it being dropped as malformed.
        if (request.Text.Length > ChatLimits.MaxMessageLength)
            return Refuse(session, ChatOp.PublishRequest, RefusedNotice.TooLong, "ChatService: a {0}-character line from {1} refused", request.Text.Length, session.UserId);
        // Added to the history once, so all subscribers get the line with the same id. The sender
        // is a subscriber and gets his own line back this way.
        var notice = new MessagesNotice(channel.Name, "", [channel.Add(NameOf(session.UserId), request.Text)]);
        foreach (var subscriber in channel.Subscribers)
            Send(subscriber, ChatOp.MessagesNotice, notice.Write);
        return true;
    }

    /// <summary>Reaches only the target's sessions, and the sender's own as his copy; each learns the other side's id.</summary>
    private bool SendPrivate(ChatSession session, ChatTextMessage request)
    {
        var targetName = request.Name;
        if (targetName.Length is 0 or > ChatLimits.MaxUserIdLength || request.Text.Length == 0)
            return false;
        if (request.Text.Length > ChatLimits.MaxMessageLength)
            return Refuse(session, ChatOp.PrivateMessageRequest, RefusedNotice.TooLong, "ChatService: a {0}-character line from {1} refused", request.Text.Length, session.UserId);
        var target = names is null ? targetName : names.UserIdOf(targetName);
        if (target is null)
            return Refuse(session, ChatOp.PrivateMessageRequest, RefusedNotice.UnknownName, "ChatService: private message from {0} to unknown name {1} dropped", session.UserId, targetName);
        var senderName = NameOf(session.UserId);
        // Built from names in a fixed order: ann writing to bob and bob writing to ann both give
        // ann:bob.
        var channel = ChatLimits.PrivateChannelName(senderName, targetName);
        var message = new ChatMessage(senderName, request.Text, ++lastPrivateId);
        // Matching by user id reaches each connection of both users. If the target has none, the
        // sender still gets his copy. ToList makes a copy, so the loop holds even if a send
        // changes the sessions.
        foreach (var other in sessions.Values.Where(s => s.UserId == target || s.UserId == session.UserId).ToList())
        {
            var peer = other.UserId == session.UserId ? targetName : senderName;
            Send(other, ChatOp.PrivateMessageNotice, new MessagesNotice(channel, peer, [message]).Write);
        }
        return true;
    }

    /// <summary>A history too large for one notice goes out in several, oldest first, so none of it is lost to the frame limit.</summary>
    private void SendHistory(ChatSession session, string channel, ChatMessage[] history)
    {
        var start = 0;
        var bytes = 0;
        for (var i = 0; i < history.Length; i++)
        {
            // The writer only measures the line here. The size is read before Send, which clears
            // the writer for the notice itself.
            writer.Clear();
            history[i].Write(writer);
            var size = writer.Length;
            // Since i must be past start, a notice is never empty, even if one line alone is over
            // the size. By count, 300 short lines go out as 0 to 255 and then 256 to 299.
            if (i > start && (bytes + size > ChatLimits.MaxNoticeBytes || i - start == ChatLimits.MaxMessagesPerNotice))
            {
                Send(session, ChatOp.MessagesNotice, new MessagesNotice(channel, "", history[start..i]).Write);
                start = i;
                bytes = 0;
            }
            // Added after the split, so the line counts towards the notice it will go out in.
            bytes += size;
        }
        if (start < history.Length)
            Send(session, ChatOp.MessagesNotice, new MessagesNotice(channel, "", history[start..]).Write);
    }

    /// <summary>
    /// Returns true so that callers can return it directly: a refused request was understood and is
    /// not malformed.
    /// </summary>
    private bool Refuse(ChatSession session, byte op, string reason, string format, params object?[] args)
    {
        Log.Warning(format, args);
        Send(session, ChatOp.RefusedNotice, new RefusedNotice(op, reason).Write);
        return true;
    }

    /// <summary>
    /// Falls back to the user id when there is no name service or it gives no name or an empty one.
    /// </summary>
    private string NameOf(string userId) => names?.NameOf(userId) is { Length: > 0 } granted ? granted : userId;

    /// <summary>A channel nobody follows is dropped with its history, so channel names cannot pile up.</summary>
    private void Leave(ChatSession session, string name)
    {
        if (!channels.TryGetValue(name, out var channel))
            return;
        // Only the channel's side is cleared; the caller has already removed the name from the
        // session or dropped the session.
        channel.Subscribers.Remove(session);
        if (channel.Subscribers.Count == 0)
            channels.Remove(name);
    }

    private void Send(ChatSession session, byte op, Action<NetWriter> write)
    {
        writer.Clear();
        writer.WriteByte(op);
        write(writer);
        session.Connection.Send(ServiceChannel.Chat, writer.Span, Delivery.ReliableOrdered);
    }

    private static bool Read<T>(NetReader reader, MessageReader<T> read, out T message) =>
        MessageParsing.TryReadWhole(reader, read, out message);
}
