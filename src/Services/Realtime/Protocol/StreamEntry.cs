/*
 * Carries the values one view streams in a tick, as a view id, a one-byte component count and one
 * counted list per component.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>One view's stream update: the values of each observed component, kept apart so one reader cannot shift another.</summary>
public readonly record struct StreamEntry(int ViewId, object?[][] Components)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ViewId);
        writer.WriteByte((byte)Components.Length);
        // Each list has its own count, so components with three values and one value travel as 3
        // and its values, then 1 and its value.
        foreach (var values in Components)
            ValueCodec.WriteList(writer, values);
    }

    public static bool TryRead(NetReader reader, out StreamEntry entry)
    {
        entry = default;
        // The limit of 16 applies to components, not to the values inside each.
        if (!reader.TryReadInt32(out var viewId) || viewId <= 0 || !reader.TryReadByte(out var count)
            || count > RealtimeLimits.MaxArguments)
            return false;
        var components = new object?[count][];
        for (var i = 0; i < count; i++)
        {
            if (!ValueCodec.TryReadList(reader, out components[i]))
                return false;
        }
        entry = new StreamEntry(viewId, components);
        return true;
    }
}
