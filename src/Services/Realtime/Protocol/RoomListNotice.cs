/*
 * Frames the room list as a count followed by that many RoomInfo entries, each of which reads and
 * writes itself.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The lobby's full list of visible rooms.</summary>
public readonly record struct RoomListNotice(RoomInfo[] Rooms)
{
    public void Write(NetWriter writer)
    {
        writer.WriteUInt16((ushort)Rooms.Length);
        foreach (var room in Rooms)
            room.Write(writer);
    }

    public static bool TryRead(NetReader reader, out RoomListNotice notice)
    {
        notice = default;
        // Up to 512 rooms are accepted, more than a one-byte count could express, hence the 16-bit
        // count.
        if (!reader.TryReadUInt16(out var count) || count > RealtimeLimits.MaxRooms)
            return false;
        var rooms = new RoomInfo[count];
        for (var i = 0; i < count; i++)
        {
            if (!RoomInfo.TryRead(reader, out rooms[i]))
                return false;
        }
        notice = new RoomListNotice(rooms);
        return true;
    }
}
