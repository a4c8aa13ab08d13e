/*
 * Carries the request to enter a room; the options are written and read in all modes, so a plain
 * join must supply them too.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Create, join, join-or-create or rejoin a room by name; the options matter only when it is created.</summary>
public readonly record struct EnterRoomRequest(EnterMode Mode, string RoomName, RoomOptions Options)
{
    public void Write(NetWriter writer)
    {
        writer.WriteByte((byte)Mode);
        writer.WriteString(RoomName);
        Options.Write(writer);
    }

    public static bool TryRead(NetReader reader, out EnterRoomRequest request)
    {
        request = default;
        // An empty room name is refused, as is a mode above Rejoin, for example 4. The request
        // then stays at its default.
        if (!reader.TryReadByte(out var mode) || mode > (byte)EnterMode.Rejoin
            || !reader.TryReadString(RealtimeLimits.MaxRoomNameLength, out var name) || name.Length == 0
            || !RoomOptions.TryRead(reader, out var options))
            return false;
        request = new EnterRoomRequest((EnterMode)mode, name, options);
        return true;
    }
}
