/*
 * Puts the creator's actor number in front of an InstantiateRequest and leaves the object's own
 * layout and checks to that type.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>An instantiation relayed to the room, with the actor that made the object.</summary>
public readonly record struct InstantiateNotice(int CreatorActor, InstantiateRequest Object)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(CreatorActor);
        Object.Write(writer);
    }

    public static bool TryRead(NetReader reader, out InstantiateNotice notice)
    {
        notice = default;
        // Creator 0 passes and a negative one fails; the object is read only after the creator is
        // accepted.
        if (!reader.TryReadInt32(out var creator) || creator < 0 || !InstantiateRequest.TryRead(reader, out var request))
            return false;
        notice = new InstantiateNotice(creator, request);
        return true;
    }
}
