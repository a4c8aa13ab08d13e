/*
 * Bundles the StreamEntry updates of one tick behind the sender's actor number and a 16-bit count.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>One serialisation tick of a client's views: sent by their owner, relayed with the sender's actor number.</summary>
public readonly record struct StreamMessage(int SenderActor, StreamEntry[] Entries)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(SenderActor);
        writer.WriteUInt16((ushort)Entries.Length);
        foreach (var entry in Entries)
            entry.Write(writer);
    }

    public static bool TryRead(NetReader reader, out StreamMessage message)
    {
        message = default;
        // Sender 0 is accepted, unlike in RpcNotice, where it must be at least 1. At most 256
        // entries are taken.
        if (!reader.TryReadInt32(out var sender) || sender < 0 || !reader.TryReadUInt16(out var count)
            || count > RealtimeLimits.MaxStreamEntries)
            return false;
        var entries = new StreamEntry[count];
        for (var i = 0; i < count; i++)
        {
            // One bad entry drops the whole tick, since the message is built only after the last
            // entry has been read.
            if (!StreamEntry.TryRead(reader, out entries[i]))
                return false;
        }
        message = new StreamMessage(sender, entries);
        return true;
    }
}
