/*
 * Turns payloads from the service into changes of the client's state, room and players. Dispatch
 * reads the op byte, parses the body and runs the matching handler; handlers update the client
 * first and raise callbacks afterwards, so game code sees the new state. Object, call and stream
 * messages go on to client.Objects. RealtimeClient also calls in directly: PublishProperties uses
 * ApplyProperties for local changes, and a lost connection ends in ClearRoom.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>Reads each message from the service, checks it against what the client knows, applies it and raises the callbacks.</summary>
internal sealed class RealtimeDispatcher(RealtimeClient client, CallbackTargets callbacks)
{
    public ClientState StateBeforeJoin { get; set; } = ClientState.ConnectedToMaster;

    /// <summary>False for a malformed message, which the caller logs and drops.</summary>
    public bool Dispatch(NetReader reader)
    {
        if (!reader.TryReadByte(out var op))
            return false;
        // These ops make sense without a room, so they come before the room check below. A handler
        // runs only if its message was parsed.
        switch (op)
        {
            case RealtimeOp.AuthReply:
                return Read<AuthReply>(reader, AuthReply.TryRead, out var auth) && Do(() => OnAuth(auth));
            case RealtimeOp.LobbyJoinedNotice:
                // This notice has no body, so bytes after the op make it malformed.
                return reader.IsAtEnd && Do(OnLobbyJoined);
            case RealtimeOp.RoomListNotice:
                return Read<RoomListNotice>(reader, RoomListNotice.TryRead, out var list) && Do(() => OnRoomList(list));
            case RealtimeOp.JoinedRoomNotice:
                return Read<JoinedRoomNotice>(reader, JoinedRoomNotice.TryRead, out var joined) && Do(() => OnJoinedRoom(joined));
            case RealtimeOp.EnterFailedNotice:
                return Read<EnterFailedNotice>(reader, EnterFailedNotice.TryRead, out var failed) && Do(() => OnEnterFailed(failed));
            case RealtimeOp.FriendsReply:
                return Read<FriendsReply>(reader, FriendsReply.TryRead, out var friends)
                    && Do(() => callbacks.Raise(c => c.OnFriendListUpdate(friends.Friends)));
            case RealtimeOp.PongReply:
                return Read<StampMessage>(reader, StampMessage.TryRead, out _);
            case RealtimeOp.RefusedNotice:
                return Read<RefusedNotice>(reader, RefusedNotice.TryRead, out var refused) && Do(() => OnRefused(refused));
        }
        // Room messages can arrive when no room is set, for example a stream update after leaving.
        // They are ignored without a warning. An unknown op is passed over here too, but gives
        // false while in a room.
        if (client.CurrentRoom is not { } room)
            return true;
        // Do makes a handler count as true. ApplyProperties and OnMaster give their own answer, so
        // a notice about an actor who is not in the room is reported as malformed.
        return op switch
        {
            RealtimeOp.LeftRoomNotice => reader.IsAtEnd && Do(OnLeftRoom),
            RealtimeOp.PlayerJoinedNotice => Read<PlayerRecord>(reader, PlayerRecord.TryRead, out var player) && Do(() => OnPlayerJoined(room, player)),
            RealtimeOp.PlayerLeftNotice => Read<PlayerLeftNotice>(reader, PlayerLeftNotice.TryRead, out var left) && Do(() => OnPlayerLeft(room, left)),
            RealtimeOp.PropertiesNotice => Read<PropertiesMessage>(reader, PropertiesMessage.TryRead, out var changed)
                && ApplyProperties(changed.ActorNumber, changed.Changes),
            RealtimeOp.MasterNotice => Read<IdMessage>(reader, IdMessage.TryRead, out var master) && OnMaster(room, master.Id),
            RealtimeOp.InstantiateNotice => Read<InstantiateNotice>(reader, InstantiateNotice.TryRead, out var created) && Do(() => client.Objects.OnInstantiate(created)),
            RealtimeOp.DestroyNotice => Read<IdMessage>(reader, IdMessage.TryRead, out var destroyed) && Do(() => client.Objects.OnDestroy(destroyed.Id)),
            RealtimeOp.RpcNotice => Read<RpcNotice>(reader, RpcNotice.TryRead, out var call) && Do(() => client.Objects.OnRpc(call)),
            RealtimeOp.StreamNotice => Read<StreamMessage>(reader, StreamMessage.TryRead, out var stream) && Do(() => client.Objects.OnStream(stream)),
            RealtimeOp.LoadLevelNotice => Read<TextMessage>(reader, TextMessage.TryRead, out var level) && Do(() => client.OnLevelNotice(level.Text)),
            _ => false,
        };
    }

    /// <summary>Merges property changes (null removes a key) and raises the update; false for an unknown actor.</summary>
    public bool ApplyProperties(int actor, Dictionary<string, object?> wire)
    {
        if (client.CurrentRoom is not { } room)
            return true;
        // Decodes the values before touching a table, so one that fails leaves the properties
        // unchanged.
        if (!client.Types.TryFromWire(wire.Values.ToArray(), out var values))
            return false;
        // Keys and Values of an unchanged dictionary come in the same order, so pairing by
        // position is right: keys a and b with values 1 and null give a=1 and b=null, and the
        // merge then sets a and removes b.
        var changes = wire.Keys.Zip(values).ToDictionary(p => p.First, p => p.Second);
        if (actor == PropertiesMessage.RoomActor)
        {
            PropertyCodec.Merge(room.Options.CustomRoomProperties, changes);
            callbacks.Raise(c => c.OnRoomPropertiesUpdate(changes));
            return true;
        }
        if (room.GetPlayer(actor) is not { } player)
            return false;
        PropertyCodec.Merge(player.Properties, changes);
        callbacks.Raise(c => c.OnPlayerPropertiesUpdate(player, changes));
        return true;
    }

    private void OnRefused(RefusedNotice refused)
    {
        Log.Warning("RealtimeClient: request {0} refused by the service ({1})", refused.RequestOp, refused.Reason);
        callbacks.Raise(c => c.OnRequestRefused(refused.RequestOp, refused.Reason));
    }

    public void ClearRoom()
    {
        // Views are cleared while CurrentRoom is still set, because NetworkView finds its owner
        // and controller through it.
        client.Objects.Clear();
        client.CurrentRoom = null;
        client.LocalPlayer = null;
    }

    private void OnAuth(AuthReply reply)
    {
        if (reply.IsAccepted)
            client.OnSignedIn(reply);
        else
            client.FailAuthentication(reply.Status == TokenStatus.Expired);
    }

    private void OnLobbyJoined()
    {
        client.SetState(ClientState.JoinedLobby);
        callbacks.Raise(c => c.OnJoinedLobby());
    }

    private void OnRoomList(RoomListNotice notice)
    {
        client.RoomList = notice.Rooms;
        callbacks.Raise(c => c.OnRoomListUpdate(notice.Rooms));
    }

    private void OnJoinedRoom(JoinedRoomNotice notice)
    {
        ClearRoom();
        var room = new Room(client, notice);
        foreach (var record in notice.Players)
        {
            var player = new Player(client, record.ActorNumber, record.NickName, record.UserId, record.ActorNumber == notice.LocalActor)
            {
                IsInactive = record.IsInactive,
            };
            PropertyCodec.Merge(player.Properties, record.Properties);
            room.PlayerTable.Add(player.ActorNumber, player);
        }
        // Published only once the player table is filled, so callbacks do not see a partial room.
        // With LocalActor 2 and players 1 and 2, the second record is marked local and becomes
        // LocalPlayer.
        client.CurrentRoom = room;
        client.LocalPlayer = room.GetPlayer(notice.LocalActor);
        client.SetState(ClientState.Joined);
        if (notice.IsCreated)
            callbacks.Raise(c => c.OnCreatedRoom());
        callbacks.Raise(c => c.OnJoinedRoom());
        client.OnJoined(room, notice.LevelName);
    }

    private void OnEnterFailed(EnterFailedNotice notice)
    {
        // Restored before the callback, so a handler can try another room at once. Failures of
        // JoinOrCreate and Rejoin are reported as join failures.
        client.SetState(StateBeforeJoin);
        if (notice.Mode == EnterMode.Create)
            callbacks.Raise(c => c.OnCreateRoomFailed(notice.Error));
        else
            callbacks.Raise(c => c.OnJoinRoomFailed(notice.Error));
    }

    private void OnLeftRoom()
    {
        ClearRoom();
        // Leaving ends at the master even if the room was entered from the lobby; the game must
        // call JoinLobby to get back there.
        client.SetState(ClientState.ConnectedToMaster);
        callbacks.Raise(c => c.OnLeftRoom());
    }

    private void OnPlayerJoined(Room room, PlayerRecord record)
    {
        // An inactive player who returns still has his entry, so the same Player object is reused
        // and references held by the game stay valid. His properties are replaced, not merged:
        // keys missing from the record disappear.
        if (room.GetPlayer(record.ActorNumber) is not { } player)
        {
            player = new Player(client, record.ActorNumber, record.NickName, record.UserId, isLocal: false);
            room.PlayerTable.Add(player.ActorNumber, player);
        }
        player.IsInactive = false;
        player.NickName = record.NickName;
        player.Properties.Clear();
        PropertyCodec.Merge(player.Properties, record.Properties);
        callbacks.Raise(c => c.OnPlayerEnteredRoom(player));
    }

    private void OnPlayerLeft(Room room, PlayerLeftNotice notice)
    {
        if (room.GetPlayer(notice.ActorNumber) is not { } player)
            return;
        // An inactive player keeps his entry, otherwise it is removed. Either way the master
        // controls the views he still owns: with owner 2 gone and master 1, ControllerActorNumber
        // gives 1.
        player.IsInactive = notice.IsInactive;
        if (!notice.IsInactive)
            room.PlayerTable.Remove(player.ActorNumber);
        callbacks.Raise(c => c.OnPlayerLeftRoom(player));
    }

    private bool OnMaster(Room room, int actor)
    {
        if (room.GetPlayer(actor) is not { } master)
            return false;
        // Views work out their controller from this id, so room objects, scene views and views of
        // inactive owners change hands before the callback runs.
        room.MasterClientId = actor;
        Log.Info("RealtimeClient: master is now {0}", master);
        callbacks.Raise(c => c.OnMasterClientSwitched(master));
        return true;
    }

    private static bool Do(Action action)
    {
        action();
        return true;
    }

    private static bool Read<T>(NetReader reader, MessageReader<T> read, out T message) =>
        MessageParsing.TryReadWhole(reader, read, out message);
}
