/*
 * Carries a departing player's actor number and a flag that tells an inactive player from one who
 * is gone.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A player left for good, or became inactive and may still rejoin.</summary>
public readonly record struct PlayerLeftNotice(int ActorNumber, bool IsInactive)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ActorNumber);
        writer.WriteBool(IsInactive);
    }

    public static bool TryRead(NetReader reader, out PlayerLeftNotice notice)
    {
        notice = default;
        // Actor numbers start at 1, so 0 or less fails before the flag is read.
        if (!reader.TryReadInt32(out var actor) || actor <= 0 || !reader.TryReadBool(out var inactive))
            return false;
        notice = new PlayerLeftNotice(actor, inactive);
        return true;
    }
}
