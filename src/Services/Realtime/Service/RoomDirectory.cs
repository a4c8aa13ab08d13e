/*
 * Keeps the rooms by name and moves sessions in and out of them. Enter picks create, join or
 * rejoin by the request's mode, and each success ends in Attach, which links session and member
 * and sends the newcomer the room's state. Leave and the timed expiry in Tick lead to
 * AfterDeparture, which settles the master and notes when a room became empty. A room is removed
 * only by expiry, even when its last player has left. Changes to the list are flagged and sent to
 * lobby sessions at most once per Tick.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>The service's rooms and lobby: entering, leaving, rejoining and the expiry of inactive players and empty rooms.</summary>
internal sealed class RoomDirectory(RealtimeServiceSettings settings, TimeProvider time, RealtimeSender sender)
{
    private const long ExpiryIntervalMs = 100;

    private readonly Dictionary<string, ServiceRoom> rooms = new(StringComparer.Ordinal);
    private bool isListChanged;
    private long lastExpiryMs;

    public int Count => rooms.Count;

    private long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    public void MarkListChanged() => isListChanged = true;

    public bool JoinLobby(RealtimeSession session)
    {
        // In a room the request is ignored, and true keeps it from being logged as malformed.
        // Attach clears InLobby in turn, so a session is not in the lobby and a room at once.
        if (session.Room is not null)
            return true;
        session.InLobby = true;
        sender.Send(session, RealtimeOp.LobbyJoinedNotice);
        sender.Send(session, RealtimeOp.RoomListNotice, BuildList().Write);
        return true;
    }

    public bool Enter(RealtimeSession session, EnterRoomRequest request)
    {
        var existing = rooms.GetValueOrDefault(request.RoomName);
        // Null means the session is in and Attach has already answered it. If room "Cave" exists,
        // Create gives NameTaken while JoinOrCreate tries to join it; a mode not listed is taken
        // as a rejoin.
        var error = session.Room is not null ? RoomError.AlreadyInRoom : request.Mode switch
        {
            EnterMode.Create => existing is not null ? RoomError.NameTaken : CreateOrNone(session, request),
            EnterMode.JoinOrCreate => existing is null ? CreateOrNone(session, request) : Join(session, existing),
            EnterMode.Join => existing is null ? RoomError.NotFound : Join(session, existing),
            _ => existing is null ? RoomError.NotFound : Rejoin(session, existing),
        };
        if (error is { } refused)
        {
            Log.Info("RealtimeService: {0} could not enter room {1} ({2})", session.UserId, request.RoomName, refused);
            sender.Send(session, RealtimeOp.EnterFailedNotice, new EnterFailedNotice(request.Mode, refused).Write);
        }
        return true;
    }

    public bool Leave(RealtimeSession session, bool becomeInactive, bool notifySelf)
    {
        if (session.Room is not { } room || session.Member is not { } member)
            return true;
        // Both sides are unlinked before any broadcast, so the leaver no longer counts as active
        // and is not sent the notice of its own departure.
        session.Room = null;
        session.Member = null;
        member.Session = null;
        if (becomeInactive && room.Options.PlayerTtl > 0)
        {
            // The slot stays in Members with its properties and objects until the player rejoins
            // or Expire removes it.
            member.InactiveSinceMs = NowMs;
            Log.Info("RealtimeService: {0} is inactive in room {1}", member.UserId, room.Name);
            sender.Broadcast(room, RealtimeOp.PlayerLeftNotice, new PlayerLeftNotice(member.ActorNumber, true).Write);
            AfterDeparture(room);
        }
        else
        {
            RemoveForGood(room, member);
        }
        if (notifySelf)
            sender.Send(session, RealtimeOp.LeftRoomNotice);
        return true;
    }

    public void Tick(IEnumerable<RealtimeSession> sessions)
    {
        var now = NowMs;
        // Expiry comes before the list, so a room closed in this pass is already missing from the
        // list this Tick sends.
        if (now - lastExpiryMs >= ExpiryIntervalMs)
        {
            lastExpiryMs = now;
            Expire(now);
        }
        if (!isListChanged)
            return;
        isListChanged = false;
        var list = BuildList();
        foreach (var session in sessions.Where(s => s.InLobby))
            sender.Send(session, RealtimeOp.RoomListNotice, list.Write);
    }

    private void Expire(long now)
    {
        // Rooms and members are walked as copies, since the loop bodies remove from both.
        foreach (var room in rooms.Values.ToList())
        {
            // The two waits follow each other: with PlayerTtl 5000 and EmptyRoomTtl 3000, a last
            // player inactive since 1000 goes at 6000 at the earliest, and the room at 9000.
            foreach (var member in room.Members.Where(m => !m.IsActive && now - m.InactiveSinceMs >= room.Options.PlayerTtl).ToList())
                RemoveForGood(room, member);
            if (room.Members.Count == 0 && now - room.EmptySinceMs >= room.Options.EmptyRoomTtl)
            {
                rooms.Remove(room.Name);
                isListChanged = true;
                Log.Info("RealtimeService: room {0} closed", room.Name);
            }
        }
    }

    private RoomError? CreateOrNone(RealtimeSession session, EnterRoomRequest request)
    {
        // A room counts against its creator until it closes, even after the creator has left; with
        // the default of 4, a fifth is refused.
        if (rooms.Count >= settings.MaxRooms || rooms.Values.Count(r => r.CreatorId == session.UserId) >= settings.MaxRoomsPerUser)
            return RoomError.TooManyRooms;
        var options = request.Options;
        if (PropertyBytes(options.CustomRoomProperties) > settings.MaxPropertyBytes)
            return RoomError.NotAllowed;
        // Asks that are too large are cut, not refused: under the default cap of 600000 ms, an
        // hour becomes ten minutes.
        options.MaxPlayers = (byte)Math.Clamp((int)options.MaxPlayers, 0, RealtimeLimits.MaxPlayers);
        options.PlayerTtl = Math.Min(options.PlayerTtl, settings.MaxTtlMs);
        options.EmptyRoomTtl = Math.Min(options.EmptyRoomTtl, settings.MaxTtlMs);
        var room = new ServiceRoom(request.RoomName, options) { CreatorId = session.UserId };
        rooms.Add(room.Name, room);
        Log.Info("RealtimeService: room {0} created by {1}", room.Name, session.UserId);
        Attach(session, room, room.Add(session.UserId, session.NickName), isCreated: true);
        return null;
    }

    private RoomError? Join(RealtimeSession session, ServiceRoom room)
    {
        // A user who still has a slot gets it back before the open and full checks, so returning
        // to a closed or full room works and nobody holds two slots.
        if (room.FindByUser(session.UserId) is { } slot)
            return Rejoin(session, room, slot);
        if (!room.Options.IsOpen)
            return RoomError.Closed;
        // Members includes inactive slots, so places kept for absent players count too.
        if (room.IsFull || room.Members.Count >= RealtimeLimits.MaxPlayers)
            return RoomError.Full;
        Attach(session, room, room.Add(session.UserId, session.NickName), isCreated: false);
        return null;
    }

    private RoomError? Rejoin(RealtimeSession session, ServiceRoom room)
    {
        var slot = room.FindByUser(session.UserId);
        return slot is null ? RoomError.NotFound : Rejoin(session, room, slot);
    }

    /// <summary>The slot is found by the signed-in user id, so nobody can take over another player's actor.</summary>
    private RoomError? Rejoin(RealtimeSession session, ServiceRoom room, RoomMember slot)
    {
        if (slot.Session is { } previous)
        {
            // The user's older connection is unhooked, so that its later disconnect finds no room
            // and cannot free the slot now in use.
            previous.Room = null;
            previous.Member = null;
        }
        slot.NickName = session.NickName;
        Attach(session, room, slot, isCreated: false);
        return null;
    }

    private void Attach(RealtimeSession session, ServiceRoom room, RoomMember member, bool isCreated)
    {
        // Must be read before Session is set. A new member has no session yet and so counts as
        // inactive, like a returning one; a slot taken over from a live session does not, and the
        // others get no joined notice.
        var wasInactive = !member.IsActive;
        session.Room = room;
        session.Member = member;
        session.InLobby = false;
        member.Session = session;
        var masterChanged = room.EnsureMaster();
        if (wasInactive)
            sender.Broadcast(room, RealtimeOp.PlayerJoinedNotice, member.ToRecord(room.Options.PublishUserId).Write, except: member);
        // Comes after the joined notice, so the others know the player before a notice can name
        // that player master.
        if (masterChanged)
            sender.Broadcast(room, RealtimeOp.MasterNotice, new IdMessage(room.MasterActor).Write, except: member);

        var players = room.Members.Select(m => m.ToRecord(room.Options.PublishUserId)).ToArray();
        var joined = new JoinedRoomNotice(room.Name, room.Options, member.ActorNumber, room.MasterActor, room.LevelName, isCreated, players);
        sender.Send(session, RealtimeOp.JoinedRoomNotice, joined.Write);
        // The newcomer gets the room first, then its objects, then the buffered calls, so the
        // objects are there before calls are replayed.
        foreach (var created in room.Objects)
            sender.Send(session, RealtimeOp.InstantiateNotice, created.Write);
        foreach (var buffered in room.BufferedCalls.Where(c => !c.SkipsSender || c.Call.SenderActor != member.ActorNumber))
            sender.Send(session, RealtimeOp.RpcNotice, buffered.Call.Write);
        isListChanged = true;
        Log.Info("RealtimeService: {0} joined room {1} as actor {2}", member.UserId, room.Name, member.ActorNumber);
    }

    private void RemoveForGood(ServiceRoom room, RoomMember member)
    {
        room.Remove(member);
        foreach (var viewId in room.RemoveObjectsOf(member.ActorNumber))
            sender.Broadcast(room, RealtimeOp.DestroyNotice, new IdMessage(viewId).Write);
        // False marks the slot as gone for good, where Leave sends true for one that is kept.
        sender.Broadcast(room, RealtimeOp.PlayerLeftNotice, new PlayerLeftNotice(member.ActorNumber, false).Write);
        Log.Info("RealtimeService: {0} left room {1}", member.UserId, room.Name);
        AfterDeparture(room);
    }

    private void AfterDeparture(ServiceRoom room)
    {
        if (room.EnsureMaster())
            sender.Broadcast(room, RealtimeOp.MasterNotice, new IdMessage(room.MasterActor).Write);
        // Inactive members still count here, so the empty time starts only when the last slot is
        // gone.
        if (room.Members.Count == 0)
            room.EmptySinceMs = NowMs;
        isListChanged = true;
    }

    private static int PropertyBytes(Dictionary<string, object?> properties)
    {
        var writer = new Hollowtown.Services.Net.NetWriter(256);
        PropertyCodec.Write(writer, properties);
        return writer.Length;
    }

    private RoomListNotice BuildList()
    {
        var writer = new Hollowtown.Services.Net.NetWriter(256);
        var listed = new List<RoomInfo>();
        var bytes = 3;
        // True sorts first in descending order, so rooms that can be joined lead and a cut falls
        // on closed or full ones first.
        foreach (var room in rooms.Values.Where(r => r.Options.IsVisible).OrderByDescending(r => r.Options.IsOpen && !r.IsFull))
        {
            var info = room.ToInfo();
            writer.Clear();
            info.Write(writer);
            // Checked before adding, so the total stays within the limit: at 61400 of the default
            // 61440 bytes, a room of 50 ends the list, even if a smaller one would follow.
            if (listed.Count == RealtimeLimits.MaxRooms || bytes + writer.Length > settings.MaxNoticeBytes)
            {
                Log.Warning("RealtimeService: the room list is cut to {0} rooms to fit one notice", listed.Count);
                break;
            }
            bytes += writer.Length;
            listed.Add(info);
        }
        return new RoomListNotice([.. listed]);
    }
}
