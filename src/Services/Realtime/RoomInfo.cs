/*
 * Carries one lobby list entry over the wire: Write puts out name, player count, size, open flag
 * and properties, and TryRead must take them in that same order.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime;

/// <summary>One room as the lobby lists it; the properties are only those the room lists for the lobby.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, byte MaxPlayers, bool IsOpen, IReadOnlyDictionary<string, object?> CustomProperties)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(Name);
        writer.WriteByte((byte)PlayerCount);
        writer.WriteByte(MaxPlayers);
        writer.WriteBool(IsOpen);
        PropertyCodec.Write(writer, CustomProperties);
    }

    /// <summary>
    /// On the first field that fails to read, returns false with info left null, so callers must
    /// check the result before using it.
    /// </summary>
    public static bool TryRead(NetReader reader, out RoomInfo info)
    {
        info = null!;
        if (!reader.TryReadString(RealtimeLimits.MaxRoomNameLength, out var name) || !reader.TryReadByte(out var count)
            || !reader.TryReadByte(out var max) || !reader.TryReadBool(out var open) || !PropertyCodec.TryRead(reader, out var properties))
            return false;
        info = new RoomInfo(name, count, max, open, properties);
        return true;
    }
}
