/*
 * Carries a room's settings over the wire, to the service in a request to enter and back to
 * players in the joined notice. Write and TryRead must handle the fields in the same order, as
 * nothing written names them. RoomDirectory caps the player count and both times before it builds
 * a room.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime;

/// <summary>How a new room behaves. Times are in milliseconds; 0 means players leave and empty rooms close at once.</summary>
public sealed class RoomOptions
{
    /// <summary>
    /// These are fields because TryRead passes them as out arguments, which C# does not allow for
    /// properties.
    /// </summary>
    public bool IsVisible = true;
    public bool IsOpen = true;
    public byte MaxPlayers = 8;
    public int PlayerTtl;
    public int EmptyRoomTtl;
    public bool PublishUserId;
    public Dictionary<string, object?> CustomRoomProperties = [];

    /// <summary>The room properties that rooms carry in the lobby's list.</summary>
    public string[] CustomRoomPropertiesForLobby = [];

    public void Write(NetWriter writer)
    {
        writer.WriteBool(IsVisible);
        writer.WriteBool(IsOpen);
        writer.WriteByte(MaxPlayers);
        writer.WriteInt32(PlayerTtl);
        writer.WriteInt32(EmptyRoomTtl);
        writer.WriteBool(PublishUserId);
        PropertyCodec.Write(writer, CustomRoomProperties);
        PropertyCodec.WriteNames(writer, CustomRoomPropertiesForLobby);
    }

    public static bool TryRead(NetReader reader, out RoomOptions options)
    {
        options = new RoomOptions();
        if (!reader.TryReadBool(out options.IsVisible) || !reader.TryReadBool(out options.IsOpen)
            || !reader.TryReadByte(out options.MaxPlayers) || !reader.TryReadInt32(out options.PlayerTtl)
            || !reader.TryReadInt32(out options.EmptyRoomTtl) || !reader.TryReadBool(out options.PublishUserId)
            || !PropertyCodec.TryRead(reader, out options.CustomRoomProperties)
            || !PropertyCodec.TryReadNames(reader, RealtimeLimits.MaxLobbyKeys, RealtimeLimits.MaxNameLength, out options.CustomRoomPropertiesForLobby))
            return false;
        // A negative time fails the read, so -1 is refused while 0 passes; options then still
        // holds what was read.
        return options.PlayerTtl >= 0 && options.EmptyRoomTtl >= 0;
    }
}
