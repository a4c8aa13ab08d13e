/*
 * Appends values to a growing buffer in the layout NetReader expects. Each write calls Reserve,
 * which makes room, advances the length and hands back the slice to fill.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hollowtown.Services.Net;

/// <summary>Builds a little-endian payload; strings and byte blocks carry a 16-bit length.</summary>
public sealed class NetWriter
{
    private byte[] buffer;
    private int length;

    public NetWriter(int capacity = 64) => buffer = new byte[Math.Max(capacity, 16)];

    public int Length => length;

    /// <summary>
    /// A view of the live buffer, not a copy: later writes or Clear can make it stale, so use
    /// ToArray to keep the bytes.
    /// </summary>
    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, length);

    public byte[] ToArray() => Span.ToArray();

    /// <summary>
    /// Keeps the buffer, so one writer can be reused without allocating again.
    /// </summary>
    public void Clear() => length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    public void WriteString(string value)
    {
        // The limit is on encoded bytes: 30,000 "€" signs take 90,000 bytes and are refused.
        // Checking first means nothing is written when it throws.
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > ushort.MaxValue)
            throw new ArgumentException("String too long for the wire", nameof(value));
        WriteUInt16((ushort)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    public void WriteBytes(ReadOnlySpan<byte> value)
    {
        if (value.Length > ushort.MaxValue)
            throw new ArgumentException("Block too long for the wire", nameof(value));
        WriteUInt16((ushort)value.Length);
        value.CopyTo(Reserve(value.Length));
    }

    /// <summary>Appends bytes with no length prefix (an already encoded value).</summary>
    public void WriteRaw(ReadOnlySpan<byte> value) => value.CopyTo(Reserve(value.Length));

    private Span<byte> Reserve(int count)
    {
        // Doubling keeps repeated small writes cheap, and the second term covers one large write:
        // with 60 of 64 bytes used, reserving 100 grows to 160, not 128.
        if (length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}
