/*
 * Carries one user's whereabouts over the wire; Write and TryRead must keep the same field order,
 * as nothing in the data names the fields.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime;

/// <summary>Where a user is: online or not, and the room he plays in.</summary>
public sealed record FriendInfo(string UserId, bool IsOnline, bool IsInRoom, string RoomName)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(UserId);
        writer.WriteBool(IsOnline);
        writer.WriteBool(IsInRoom);
        writer.WriteString(RoomName);
    }

    public static bool TryRead(NetReader reader, out FriendInfo info)
    {
        // On failure the result stays null, so callers must check the return value before using
        // it.
        info = null!;
        if (!reader.TryReadString(RealtimeLimits.MaxNameLength, out var id) || !reader.TryReadBool(out var online)
            || !reader.TryReadBool(out var inRoom) || !reader.TryReadString(RealtimeLimits.MaxRoomNameLength, out var room))
            return false;
        info = new FriendInfo(id, online, inRoom, room);
        return true;
    }
}
