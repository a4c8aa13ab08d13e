/*
 * Checks and applies what a room member sends, then tells the others. Each handler takes the room
 * and the sending member, decides the right from the master role, the member's actor number or the
 * room's ControllerOf, changes the ServiceRoom and passes a notice to the sender. Refusals go
 * through Refuse, which answers true like the handlers themselves, so a true result does not mean
 * the change was applied. No lock is taken here, and the handlers share one measuring buffer, so
 * calls on one instance must not overlap.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>
/// What members send inside a room: properties, master requests, network objects, remote calls and streams.
/// Each handler checks the sender's right first; a refused message is logged, answered with a refusal and never
/// applied in part.
/// </summary>
internal sealed class RoomTraffic(RealtimeSender sender, RealtimeServiceSettings settings)
{
    /// <summary>The player property a paused client publishes; a paused master may be replaced by anyone.</summary>
    public const string PausedProperty = "P";

    /// <summary>
    /// Scratch buffer that Measure clears and refills to learn a size; nothing is sent from it.
    /// </summary>
    private readonly NetWriter measure = new(256);

    /// <summary>Room properties are the master's; a player's properties are his own.</summary>
    public bool SetProperties(ServiceRoom room, RoomMember member, PropertiesMessage message, Action listChanged)
    {
        // RoomActor addresses the room and passes only for the master; any other number must be
        // the sender's own, so even the master cannot write another player's properties.
        Dictionary<string, object?> target;
        if (message.ActorNumber == PropertiesMessage.RoomActor && member.ActorNumber == room.MasterActor)
        {
            target = room.Properties;
        }
        else if (message.ActorNumber == member.ActorNumber)
        {
            target = member.Properties;
        }
        else
        {
            return Refuse(member, RealtimeOp.SetPropertiesRequest, Refusal.NotAllowed,
                "RealtimeService: actor {0} tried to set the properties of actor {1}", member.ActorNumber, message.ActorNumber);
        }
        // The changes are merged into a copy first, because the limits apply to the result and not
        // to the message; a refused change leaves the target untouched.
        var merged = new Dictionary<string, object?>(target);
        PropertyCodec.Merge(merged, message.Changes);
        if (merged.Count > RealtimeLimits.MaxProperties || Measure(w => PropertyCodec.Write(w, merged)) > settings.MaxPropertyBytes)
            return Refuse(member, RealtimeOp.SetPropertiesRequest, Refusal.OverLimit, "RealtimeService: actor {0} went over the property limit", member.ActorNumber);
        PropertyCodec.Merge(target, message.Changes);
        // Compares references, so this holds only when the room itself was the target. The
        // callback runs only if a changed key is among those ToInfo copies into the room's
        // listing.
        if (target == room.Properties && message.Changes.Keys.Any(room.Options.CustomRoomPropertiesForLobby.Contains))
            listChanged();
        // Only the changes are sent, not the merged set, so receivers have to merge them in the
        // same way.
        sender.Broadcast(room, RealtimeOp.PropertiesNotice, message.Write, except: member);
        return true;
    }

    /// <summary>
    /// The master hands the role on; anyone else may only take it himself, and only from a master who is inactive or
    /// paused, which is how clients replace a master that stopped playing.
    /// </summary>
    public bool SetMaster(ServiceRoom room, RoomMember member, int actor)
    {
        var master = room.Find(room.MasterActor);
        // The pattern matches only a boxed true; a missing property or a value of another type
        // counts as not paused.
        var isMasterAway = master is null || !master.IsActive || master.Properties.GetValueOrDefault(PausedProperty) is true;
        // With master 1 inactive, actor 3 may name actor 3 but not actor 2; while master 1 is
        // playing, only actor 1 may name anyone.
        if (member.ActorNumber != room.MasterActor && !(isMasterAway && actor == member.ActorNumber))
            return Refuse(member, RealtimeOp.SetMasterRequest, Refusal.NotAllowed, "RealtimeService: actor {0} may not make actor {1} master", member.ActorNumber, actor);
        // False when the actor is already master, unknown or inactive; then nothing is sent, not
        // even a refusal. On success the requester is told too, since the broadcast leaves nobody
        // out.
        if (room.TrySetMaster(actor))
        {
            Log.Info("RealtimeService: actor {0} is master of room {1}", actor, room.Name);
            sender.Broadcast(room, RealtimeOp.MasterNotice, new IdMessage(actor).Write);
        }
        return true;
    }

    public bool Instantiate(ServiceRoom room, RoomMember member, InstantiateRequest request)
    {
        // Each actor owns one block of view ids: were the block size 1000, actor 2 would own 2000
        // to 2999. Actor numbers start at 1, so ids below the first block belong to no actor.
        var first = member.ActorNumber * RealtimeLimits.ViewIdsPerActor;
        var ownRange = request.ViewId >= first && request.ViewId < first + RealtimeLimits.ViewIdsPerActor;
        if (!ownRange || room.FindObject(request.ViewId) is not null || (request.IsRoomObject && room.MasterActor != member.ActorNumber))
            return Refuse(member, RealtimeOp.InstantiateRequest, Refusal.NotAllowed, "RealtimeService: actor {0} may not create view {1}", member.ActorNumber, request.ViewId);
        var notice = new InstantiateNotice(member.ActorNumber, request);
        // Stored as well as broadcast, because the Objects list is what late joiners rebuild from.
        room.Objects.Add(notice);
        sender.Broadcast(room, RealtimeOp.InstantiateNotice, notice.Write, except: member);
        return true;
    }

    public bool Destroy(ServiceRoom room, RoomMember member, int viewId)
    {
        // ControllerOf answers the master for an unknown id, so the object must be looked up
        // first. The master may also destroy an object whose owner is inactive.
        if (room.FindObject(viewId) is null || room.ControllerOf(viewId) != member.ActorNumber)
            return Refuse(member, RealtimeOp.DestroyRequest, Refusal.NotAllowed, "RealtimeService: actor {0} may not destroy view {1}", member.ActorNumber, viewId);
        // This also drops the calls buffered for the view, which would otherwise outlive their
        // object.
        room.RemoveObject(viewId);
        sender.Broadcast(room, RealtimeOp.DestroyNotice, new IdMessage(viewId).Write, except: member);
        return true;
    }

    /// <summary>The sender already ran its own copy of All, its own MasterClient call as master, and calls to itself.</summary>
    public bool Call(ServiceRoom room, RoomMember member, RpcRequest request)
    {
        // Ids below the first actor block are never registered by Instantiate, so they pass
        // without a lookup; any higher id must belong to a living object.
        if (request.ViewId >= RealtimeLimits.ViewIdsPerActor && room.FindObject(request.ViewId) is null)
        {
            return Refuse(member, RealtimeOp.RpcRequest, Refusal.NotAllowed,
                "RealtimeService: call {0} from actor {1} to unknown view {2} dropped", request.Method, member.ActorNumber, request.ViewId);
        }
        var notice = new RpcNotice(member.ActorNumber, request.ViewId, request.Method, request.Args);
        switch (request.Target)
        {
            case RpcTarget.All or RpcTarget.Others:
                sender.Broadcast(room, RealtimeOp.RpcNotice, notice.Write, except: member);
                break;
            case RpcTarget.AllBuffered or RpcTarget.OthersBuffered:
                // The size is stored with the call, so later totals are summed without writing
                // each call again.
                var bytes = Measure(notice.Write);
                // The counts use >= because this call is not yet included, while the byte total
                // already includes it and may equal the limit. With a room limit of 10 calls, the
                // tenth is accepted and the eleventh refused, neither stored nor broadcast.
                if (room.BufferedCalls.Count >= settings.MaxBufferedCallsPerRoom
                    || room.BufferedCalls.Count(c => c.Call.SenderActor == member.ActorNumber) >= settings.MaxBufferedCallsPerSender
                    || room.BufferedCalls.Sum(c => c.Bytes) + bytes > settings.MaxBufferedBytesPerRoom)
                {
                    return Refuse(member, RealtimeOp.RpcRequest, Refusal.OverLimit,
                        "RealtimeService: buffered call {0} from actor {1} goes over the room's limit", request.Method, member.ActorNumber);
                }
                room.BufferedCalls.Add(new BufferedCall(notice, request.Target == RpcTarget.OthersBuffered, bytes));
                sender.Broadcast(room, RealtimeOp.RpcNotice, notice.Write, except: member);
                break;
            // The one target that also goes back to the sender, who thus runs the call when it
            // returns from the service.
            case RpcTarget.AllViaServer:
                sender.Broadcast(room, RealtimeOp.RpcNotice, notice.Write);
                break;
            case RpcTarget.MasterClient:
                SendTo(room, member, room.MasterActor, notice);
                break;
            case RpcTarget.Player:
                SendTo(room, member, request.TargetActor, notice);
                break;
        }
        return true;
    }

    public bool Stream(ServiceRoom room, RoomMember member, StreamMessage message)
    {
        // Control is checked entry by entry, so one message may hold both allowed and refused
        // views.
        var allowed = message.Entries.Where(e => room.ControllerOf(e.ViewId) == member.ActorNumber).ToArray();
        // The result is ignored on purpose of flow: the sender gets a refusal for the dropped
        // entries, and the allowed ones still go out below.
        if (allowed.Length < message.Entries.Length)
            Refuse(member, RealtimeOp.StreamRequest, Refusal.NotAllowed, "RealtimeService: stream of views actor {0} does not control dropped", member.ActorNumber);
        if (allowed.Length > 0)
            sender.Broadcast(room, RealtimeOp.StreamNotice, new StreamMessage(member.ActorNumber, allowed).Write, except: member, Delivery.Sequenced);
        return true;
    }

    public bool LoadLevel(ServiceRoom room, RoomMember member, string levelName)
    {
        if (room.MasterActor != member.ActorNumber)
            return Refuse(member, RealtimeOp.LoadLevelRequest, Refusal.NotAllowed, "RealtimeService: level load from actor {0}, who is not master, dropped", member.ActorNumber);
        // Kept on the room as well as broadcast, so the room's state names the level last loaded.
        room.LevelName = levelName;
        sender.Broadcast(room, RealtimeOp.LoadLevelNotice, new TextMessage(levelName).Write, except: member);
        return true;
    }

    /// <summary>
    /// The member must have a session, since the refusal is sent to it. Returning true lets a
    /// handler end with this call.
    /// </summary>
    private bool Refuse(RoomMember member, byte op, Refusal reason, string format, params object?[] args)
    {
        sender.Refuse(member.Session!, op, reason, format, args);
        return true;
    }

    private int Measure(Action<NetWriter> write)
    {
        measure.Clear();
        write(measure);
        return measure.Length;
    }

    /// <summary>
    /// Sends nothing, and refuses nothing, when the target is the caller himself, is unknown or has
    /// no session.
    /// </summary>
    private void SendTo(ServiceRoom room, RoomMember from, int actor, RpcNotice notice)
    {
        if (actor != from.ActorNumber && room.Find(actor) is { Session: { } session })
            sender.Send(session, RealtimeOp.RpcNotice, notice.Write);
    }
}
