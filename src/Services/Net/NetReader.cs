/*
 * Decodes a little-endian payload by moving a position forward through it. Reads go through
 * TryTake, the one place that checks bounds and advances, and report failure as false so that
 * malformed input needs no exception handling. A failed read may already have consumed bytes, for
 * example a length prefix, so a caller should give up on the message instead of trying another
 * read.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Hollowtown.Services.Net;

/// <summary>Reads what <see cref="NetWriter"/> wrote. Every read checks the remaining length and never throws.</summary>
public sealed class NetReader
{
    private readonly ReadOnlyMemory<byte> data;
    private int position;

    public NetReader(ReadOnlyMemory<byte> data) => this.data = data;

    public int Position => position;

    public int Remaining => data.Length - position;

    public bool IsAtEnd => position == data.Length;

    public bool TryReadByte(out byte value)
    {
        value = 0;
        if (!TryTake(1, out var span))
            return false;
        value = span[0];
        return true;
    }

    /// <summary>Only 0 and 1 are booleans; anything else is a malformed message.</summary>
    public bool TryReadBool(out bool value)
    {
        value = false;
        // A byte of 2 is consumed and refused, leaving the value false.
        if (!TryReadByte(out var raw) || raw > 1)
            return false;
        value = raw == 1;
        return true;
    }

    public bool TryReadUInt16(out ushort value)
    {
        value = 0;
        if (!TryTake(2, out var span))
            return false;
        value = BinaryPrimitives.ReadUInt16LittleEndian(span);
        return true;
    }

    public bool TryReadInt32(out int value)
    {
        value = 0;
        if (!TryTake(4, out var span))
            return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(span);
        return true;
    }

    public bool TryReadInt64(out long value)
    {
        value = 0;
        if (!TryTake(8, out var span))
            return false;
        value = BinaryPrimitives.ReadInt64LittleEndian(span);
        return true;
    }

    /// <summary>Reads a float and refuses NaN and infinities, which no game value may carry.</summary>
    public bool TryReadFloat(out float value)
    {
        value = 0;
        if (!TryTake(4, out var span))
            return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(span);
        // On false the value still holds the NaN or infinity that was read, so callers must go by
        // the result.
        return float.IsFinite(value);
    }

    public bool TryReadDouble(out double value)
    {
        value = 0;
        if (!TryTake(8, out var span))
            return false;
        value = BinaryPrimitives.ReadDoubleLittleEndian(span);
        return double.IsFinite(value);
    }

    /// <summary>Reads valid UTF-8 of at most <paramref name="maxChars"/> characters.</summary>
    public bool TryReadString(int maxChars, out string value)
    {
        value = "";
        // The prefix counts bytes, and the text is validated first because GetString would quietly
        // replace bad sequences.
        if (!TryReadUInt16(out var count) || !TryTake(count, out var span) || !Utf8.IsValid(span))
            return false;
        value = Encoding.UTF8.GetString(span);
        // The limit counts UTF-16 units, not bytes: "é" takes two bytes but counts as 1, and an
        // emoji of four bytes counts as 2.
        return value.Length <= maxChars;
    }

    public bool TryReadBytes(int maxLength, out byte[] value)
    {
        value = [];
        // The limit is tested before the copy, so an overlong block allocates nothing.
        if (!TryReadUInt16(out var count) || count > maxLength || !TryTake(count, out var span))
            return false;
        value = span.ToArray();
        return true;
    }

    /// <summary>The bytes from <paramref name="start"/> to the current position, for passing a value on unchanged.</summary>
    public ReadOnlyMemory<byte> Slice(int start) => data[start..position];

    private bool TryTake(int count, out ReadOnlySpan<byte> span)
    {
        // Comparing with Remaining avoids the overflow that position + count could hit. With 5
        // bytes and the position at 3, a request for 4 exceeds the 2 left, so it fails and the
        // position stays at 3.
        if (count < 0 || count > Remaining)
        {
            span = default;
            return false;
        }
        span = data.Span.Slice(position, count);
        position += count;
        return true;
    }
}
