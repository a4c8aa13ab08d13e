using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A ping and its echo: the client's own clock value, returned unchanged.</summary>
public readonly record struct StampMessage(long Stamp)
{
    public void Write(NetWriter writer) => writer.WriteInt64(Stamp);

    public static bool TryRead(NetReader reader, out StampMessage message)
    {
        message = default;
        if (!reader.TryReadInt64(out var stamp))
            return false;
        message = new StampMessage(stamp);
        return true;
    }
}
