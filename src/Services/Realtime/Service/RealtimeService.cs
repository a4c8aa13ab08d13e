/*
 * Takes each message from a connection through the same gates: find or create its session, read
 * the op byte, count it against the rate limit, then dispatch it. Sign-in and ping need no
 * signed-in session, lobby and entry requests need one, and the rest need a room as well.
 * RoomDirectory handles rooms and membership, RoomTraffic what players do inside them. Tick must
 * be called regularly, or inactive players never expire and lobby lists are not refreshed. Nothing
 * here locks, so OnMessage, OnDisconnected and Tick must not overlap.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>
/// The realtime multiplayer service: sessions authenticated by token, the lobby, rooms and everything relayed in them.
/// It trusts nothing in a payload: the sender is the connection, and a malformed message is logged and dropped.
/// </summary>
public sealed class RealtimeService : IServiceEndpoint
{
    private readonly ITokenValidator validator;
    private readonly IPlayerNames? names;
    /// <summary>
    /// Keyed by connection id; an entry is made on a connection's first message, signed in or not,
    /// and goes in OnDisconnected.
    /// </summary>
    private readonly Dictionary<int, RealtimeSession> sessions = [];
    /// <summary>
    /// Shared with rooms and traffic. It encodes into one reused buffer, so a write callback must
    /// not send anything itself.
    /// </summary>
    private readonly RealtimeSender sender = new();
    private readonly RoomDirectory rooms;
    private readonly RoomTraffic traffic;
    private readonly TimeProvider time;
    private readonly IPresenceDirectory? presence;
    private readonly PresenceReporter? reporter;

    /// <param name="names">The account service's names; without it (development tokens) players are shown by the name they send.</param>
    /// <param name="presence">Where the realtime nodes of other regions report their players; without it friends are found on this node only.</param>
    public RealtimeService(ITokenValidator validator, RealtimeServiceSettings? settings = null, TimeProvider? time = null, IPlayerNames? names = null,
        IPresenceDirectory? presence = null)
    {
        this.validator = validator;
        this.names = names;
        this.presence = presence;
        Settings = settings ?? new RealtimeServiceSettings();
        this.time = time ?? TimeProvider.System;
        if (presence is not null)
            reporter = new PresenceReporter(presence, Settings.Region, this.time);
        rooms = new RoomDirectory(Settings, this.time, sender);
        traffic = new RoomTraffic(sender, Settings);
    }

    public RealtimeServiceSettings Settings { get; }

    public byte Channel => ServiceChannel.Realtime;

    public int RoomCount => rooms.Count;

    public void OnMessage(IConnection connection, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        if (!sessions.TryGetValue(connection.Id, out var session))
            sessions.Add(connection.Id, session = new RealtimeSession(connection, Settings.MaxMessagesPerSecond));
        var reader = new NetReader(payload);
        // The op is read before the rate check because a refusal has to name it.
        if (!reader.TryReadByte(out var op))
        {
            Log.Warning("RealtimeService: empty message from connection {0} dropped", connection.Id);
            return;
        }
        if (!session.Rate.TryCount(time.GetUtcNow().ToUnixTimeMilliseconds(), out var isFirstOver))
        {
            // Only the message flagged as first over the limit gets a reply and a log line, so a
            // flood does not cause one of each per message.
            if (isFirstOver)
                sender.Refuse(session, op, Refusal.TooFast, "RealtimeService: connection {0} sends too fast; messages are refused for the rest of the second", connection.Id);
            return;
        }
        if (!Dispatch(session, op, reader))
            Log.Warning("RealtimeService: malformed message {0} from connection {1} dropped", op, connection.Id);
    }

    public void OnDisconnected(IConnection connection)
    {
        if (!sessions.Remove(connection.Id, out var session))
            return;
        session.InLobby = false;
        // A lost connection asks for an inactive slot, so the player can rejoin if the room's
        // PlayerTtl is above 0; no notice goes back, as the connection is gone.
        rooms.Leave(session, becomeInactive: true, notifySelf: false);
    }

    public void Tick()
    {
        rooms.Tick(sessions.Values);
        reporter?.Tick(sessions.Values);
    }

    /// <summary>False only for a malformed message; ordinary refusals are answered or ignored.</summary>
    private bool Dispatch(RealtimeSession session, byte op, NetReader reader)
    {
        // A body that fails to parse stops the && before the handler runs; that and a false from
        // the handler both reach OnMessage as malformed.
        if (op == RealtimeOp.AuthRequest)
            return Read<AuthRequest>(reader, AuthRequest.TryRead, out var auth) && Authenticate(session, auth);
        if (op == RealtimeOp.PingRequest)
        {
            if (!Read<StampMessage>(reader, StampMessage.TryRead, out var ping))
                return false;
            sender.Send(session, RealtimeOp.PongReply, ping.Write);
            return true;
        }
        if (!session.IsAuthenticated)
        {
            Log.Warning("RealtimeService: message {0} before sign-in from connection {1} dropped", op, session.Connection.Id);
            // True because the drop is already logged here; false would make OnMessage log it
            // again as malformed.
            return true;
        }
        // These requests need no room. Each case returns, so only room messages and unknown ops
        // get past the switch.
        switch (op)
        {
            case RealtimeOp.JoinLobbyRequest:
                return reader.IsAtEnd && rooms.JoinLobby(session);
            case RealtimeOp.LeaveLobbyRequest:
                session.InLobby = false;
                return reader.IsAtEnd;
            case RealtimeOp.EnterRoomRequest:
                return Read<EnterRoomRequest>(reader, EnterRoomRequest.TryRead, out var enter) && rooms.Enter(session, enter);
            case RealtimeOp.LeaveRoomRequest:
                return Read<LeaveRoomRequest>(reader, LeaveRoomRequest.TryRead, out var leave)
                    && rooms.Leave(session, leave.BecomeInactive, notifySelf: true);
            case RealtimeOp.FindFriendsRequest:
                return Read<FindFriendsRequest>(reader, FindFriendsRequest.TryRead, out var friends) && FindFriends(session, friends);
            case RealtimeOp.SetNickNameRequest:
                return Read<TextMessage>(reader, TextMessage.TryRead, out var name) && SetNickName(session, name.Text);
        }
        // RoomDirectory sets and clears Room and Member together. An unknown op outside a room
        // also ends here, while inside one it falls to the last arm below and counts as malformed.
        if (session.Room is not { } room || session.Member is not { } member)
        {
            Log.Warning("RealtimeService: room message {0} outside a room from connection {1} dropped", op, session.Connection.Id);
            return true;
        }
        // The member comes from the session, not the payload, so each call acts for the
        // connection's own actor. SetProperties also gets MarkListChanged, as a property change
        // can alter what the lobby lists.
        return op switch
        {
            RealtimeOp.SetPropertiesRequest => Read<PropertiesMessage>(reader, PropertiesMessage.TryRead, out var properties)
                && traffic.SetProperties(room, member, properties, rooms.MarkListChanged),
            RealtimeOp.SetMasterRequest => Read<IdMessage>(reader, IdMessage.TryRead, out var master) && traffic.SetMaster(room, member, master.Id),
            RealtimeOp.InstantiateRequest => Read<InstantiateRequest>(reader, InstantiateRequest.TryRead, out var created)
                && traffic.Instantiate(room, member, created),
            RealtimeOp.DestroyRequest => Read<IdMessage>(reader, IdMessage.TryRead, out var destroyed) && traffic.Destroy(room, member, destroyed.Id),
            RealtimeOp.RpcRequest => Read<RpcRequest>(reader, RpcRequest.TryRead, out var call) && traffic.Call(room, member, call),
            RealtimeOp.StreamRequest => Read<StreamMessage>(reader, StreamMessage.TryRead, out var stream) && traffic.Stream(room, member, stream),
            RealtimeOp.LoadLevelRequest => Read<TextMessage>(reader, TextMessage.TryRead, out var level) && traffic.LoadLevel(room, member, level.Text),
            _ => false,
        };
    }

    private bool Authenticate(RealtimeSession session, AuthRequest request)
    {
        // A second sign-in counts as malformed, so a connection keeps the user it first signed in
        // as; after a refusal it may try again.
        if (session.IsAuthenticated)
            return false;
        var status = validator.Validate(request.Token, out var userId);
        if (status == TokenStatus.Valid)
        {
            session.IsAuthenticated = true;
            session.UserId = userId;
            session.NickName = ShownName(userId, request.NickName);
            Log.Info("RealtimeService: {0} signed in on connection {1}", userId, session.Connection.Id);
        }
        else
        {
            Log.Warning("RealtimeService: sign-in refused on connection {0} ({1})", session.Connection.Id, status);
        }
        sender.Send(session, RealtimeOp.AuthReply, new AuthReply(status, userId, Settings.Region).Write);
        return true;
    }

    private string ShownName(string userId, string sent)
    {
        // With the account service the sent name is ignored, and a null or empty answer falls back
        // to the user id.
        if (names is not null)
            return names.NameOf(userId) is { Length: > 0 } granted ? granted : userId;
        // Without it, "Ann" is shown as sent, while an empty name or one with a line break gives
        // the user id.
        return sent.Length > 0 && !sent.Any(char.IsControl) ? sent : userId;
    }

    // a player named after sign-in (a new guest) takes his name into the rooms he enters next; with the account
    // service the name index still decides, so the name sent only asks for a fresh look-up
    private bool SetNickName(RealtimeSession session, string nickName)
    {
        // At sign-in a name with control characters falls back to the user id; here it fails the
        // whole message.
        if (nickName.Length is 0 or > RealtimeLimits.MaxNickNameLength || nickName.Any(char.IsControl))
            return false;
        session.NickName = ShownName(session.UserId, nickName);
        return true;
    }

    /// <summary>
    /// Friends are asked for by the names players know them by; each is looked up as the account holding it now,
    /// on this node and then, for those not here, in the other nodes' presence reports.
    /// </summary>
    private bool FindFriends(RealtimeSession session, FindFriendsRequest request)
    {
        // Index i stands for the same friend in asked and found, so the reply keeps the order of
        // the request. A null UserId matches no session and leaves the friend offline.
        var asked = request.UserIds.Select(id => (Id: id, UserId: names is null ? id : names.UserIdOf(id))).ToList();
        var found = asked.Select(friend =>
        {
            var online = sessions.Values.Where(s => s.IsAuthenticated && s.UserId == friend.UserId).ToList();
            // A user may be signed in on several connections; one in a room is preferred so that
            // the reply can name the room.
            var inRoom = online.FirstOrDefault(s => s.Room is not null);
            return new FriendInfo(friend.Id, online.Count > 0, inRoom is not null, inRoom?.Room?.Name ?? "");
        }).ToArray();
        List<string> missing = [.. asked.Where((friend, i) => !found[i].IsOnline && friend.UserId is not null).Select(friend => friend.UserId!)];
        var elsewhere = presence is null || missing.Count == 0 ? new Dictionary<string, (string Region, string Room)>() : presence.Find(missing);
        for (var i = 0; i < found.Length; i++)
        {
            // A friend offline here whom the directory reports with Room "Cave" becomes online and
            // in that room; one reported with an empty Room is online but in none.
            if (!found[i].IsOnline && asked[i].UserId is { } userId && elsewhere.TryGetValue(userId, out var where))
                found[i] = new FriendInfo(asked[i].Id, true, where.Room.Length > 0, where.Room);
        }
        sender.Send(session, RealtimeOp.FriendsReply, new FriendsReply(found).Write);
        return true;
    }

    private static bool Read<T>(NetReader reader, MessageReader<T> read, out T message) =>
        MessageParsing.TryReadWhole(reader, read, out message);
}
