using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>
/// Property changes to merge into a player's table (actor number) or the room's (actor 0): sent as a request,
/// relayed as a notice. A null value removes the key.
/// </summary>
public readonly record struct PropertiesMessage(int ActorNumber, Dictionary<string, object?> Changes)
{
    public const int RoomActor = 0;

    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ActorNumber);
        PropertyCodec.Write(writer, Changes);
    }

    public static bool TryRead(NetReader reader, out PropertiesMessage message)
    {
        message = default;
        if (!reader.TryReadInt32(out var actor) || actor < 0 || !PropertyCodec.TryRead(reader, out var changes))
            return false;
        message = new PropertiesMessage(actor, changes);
        return true;
    }
}
