using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A message whose one field is an actor number or a view id (set master, master changed, destroy).</summary>
public readonly record struct IdMessage(int Id)
{
    public void Write(NetWriter writer) => writer.WriteInt32(Id);

    public static bool TryRead(NetReader reader, out IdMessage message)
    {
        message = default;
        if (!reader.TryReadInt32(out var id) || id < 0)
            return false;
        message = new IdMessage(id);
        return true;
    }
}
