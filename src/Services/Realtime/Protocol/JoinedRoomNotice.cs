/*
 * Gives an entering client its starting picture of a room in one message: the room's own fields
 * first, then a one-byte count and a PlayerRecord for each member.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The room a client just entered: its settings and properties, everyone in it, and the level it plays.</summary>
public readonly record struct JoinedRoomNotice(string RoomName, RoomOptions Room, int LocalActor, int MasterActor,
    string LevelName, bool IsCreated, PlayerRecord[] Players)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(RoomName);
        Room.Write(writer);
        writer.WriteInt32(LocalActor);
        writer.WriteInt32(MasterActor);
        writer.WriteString(LevelName);
        writer.WriteBool(IsCreated);
        writer.WriteByte((byte)Players.Length);
        foreach (var player in Players)
            player.Write(writer);
    }

    public static bool TryRead(NetReader reader, out JoinedRoomNotice notice)
    {
        notice = default;
        // The player count is tested last, before anything is allocated for it, and may be at most
        // 32, which is why one byte is enough.
        if (!reader.TryReadString(RealtimeLimits.MaxRoomNameLength, out var name) || !RoomOptions.TryRead(reader, out var room)
            || !reader.TryReadInt32(out var local) || !reader.TryReadInt32(out var master)
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var level) || !reader.TryReadBool(out var created)
            || !reader.TryReadByte(out var count) || count > RealtimeLimits.MaxPlayers)
            return false;
        var players = new PlayerRecord[count];
        for (var i = 0; i < count; i++)
        {
            if (!PlayerRecord.TryRead(reader, out players[i]))
                return false;
        }
        // The local actor must be among the records, so the receiver can find itself in Players.
        // Local actor 3 with records for 1 and 2 is refused, and so is an empty list.
        if (!players.Any(p => p.ActorNumber == local))
            return false;
        notice = new JoinedRoomNotice(name, room, local, master, level, created, players);
        return true;
    }
}
