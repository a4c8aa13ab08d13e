/*
 * Writes and reads property tables and plain name lists, both led by a one-byte count, and merges
 * property changes into an existing table. Values go through ValueCodec, which adds a type tag to
 * each.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Encodes custom property tables: string keys, and values as <see cref="ValueCodec"/> writes them.</summary>
public static class PropertyCodec
{
    public static void Write(NetWriter writer, IReadOnlyDictionary<string, object?> table)
    {
        // Tested before the first byte is written, so a table that is too large leaves the writer
        // untouched. The limit of 64 also keeps the count within one byte.
        if (table.Count > RealtimeLimits.MaxProperties)
            throw new ArgumentException($"At most {RealtimeLimits.MaxProperties} properties can be sent at once");
        writer.WriteByte((byte)table.Count);
        foreach (var (key, value) in table)
        {
            writer.WriteString(key);
            ValueCodec.Write(writer, value);
        }
    }

    public static bool TryRead(NetReader reader, out Dictionary<string, object?> table)
    {
        table = [];
        if (!reader.TryReadByte(out var count) || count > RealtimeLimits.MaxProperties)
            return false;
        for (var i = 0; i < count; i++)
        {
            // An empty key or a key seen twice makes the whole table invalid, since TryAdd returns
            // false on a duplicate.
            if (!reader.TryReadString(RealtimeLimits.MaxNameLength, out var key) || key.Length == 0
                || !ValueCodec.TryRead(reader, out var value) || !table.TryAdd(key, value))
                return false;
        }
        return true;
    }

    /// <summary>Merges changes into a table: a null value removes its key.</summary>
    public static void Merge(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> changes)
    {
        // Keys that the changes don't mention keep their values: merging a = null, c = 3 into a =
        // 1, b = 2 leaves b = 2, c = 3.
        foreach (var (key, value) in changes)
        {
            if (value is null)
                target.Remove(key);
            else
                target[key] = value;
        }
    }

    public static void WriteNames(NetWriter writer, IReadOnlyList<string> names)
    {
        writer.WriteByte((byte)names.Count);
        foreach (var name in names)
            writer.WriteString(name);
    }

    /// <summary>
    /// The caller sets both limits. Names may be empty or repeated, unlike property keys, and the
    /// result stays an empty array unless every name was read.
    /// </summary>
    public static bool TryReadNames(NetReader reader, int maxCount, int maxLength, out string[] names)
    {
        names = [];
        if (!reader.TryReadByte(out var count) || count > maxCount)
            return false;
        var list = new string[count];
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadString(maxLength, out list[i]))
                return false;
        }
        names = list;
        return true;
    }
}
