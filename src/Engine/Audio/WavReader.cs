/*
 * Turns a whole WAV stream into interleaved float samples for AudioClip.TryLoadWav. TryRead loads
 * the bytes, walks the chunks to note the format and the sample data, and decodes only after the
 * walk, so the two chunks may come in either order. Malformed or unsupported data returns false,
 * while a failing stream throws.
 */
using System.Buffers.Binary;

namespace Hollowtown.Engine;

/// <summary>Reads RIFF WAVE data: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float. Every size is checked against what is there.</summary>
internal static class WavReader
{
    private const int MaxBytes = 256 * 1024 * 1024;

    public static bool TryRead(Stream stream, out float[] samples, out int channels, out int frequency)
    {
        samples = [];
        channels = 0;
        frequency = 0;
        if (stream.Length is < 12 or > MaxBytes)
            return false;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        ReadOnlySpan<byte> data = bytes;
        if (!data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return false;
        var format = 0;
        var bits = 0;
        ReadOnlySpan<byte> body = default;
        var hasFormat = false;
        var hasBody = false;
        for (var at = 12; at + 8 <= data.Length;)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            // The loop condition keeps the right side from going negative, and passing this check
            // means the size fits the int casts below.
            if (size > (uint)(data.Length - at - 8))
                return false;
            var chunk = data.Slice(at + 8, (int)size);
            if (id.SequenceEqual("fmt "u8) && chunk.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                frequency = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // 0xFFFE marks the extensible header, where the actual format code opens the
                // sub-format field at byte 24.
                if (format == 0xFFFE && chunk.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                hasFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                body = chunk;
                hasBody = true;
            }
            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + (int)size + (int)(size & 1);
        }
        if (!hasFormat || !hasBody || channels is < 1 or > 8 || frequency is < 1000 or > 384000)
            return false;
        var width = bits / 8;
        var valid = (format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32);
        if (!valid || body.Length < width * channels)
            return false;
        // Drops a partial frame at the end: 11 bytes of 16-bit stereo give 5 whole samples, then 2
        // frames, so 4 samples.
        var count = body.Length / width / channels * channels;
        samples = new float[count];
        for (var i = 0; i < count; i++)
            samples[i] = Decode(body.Slice(i * width, width), format, bits);
        return true;
    }

    /// <summary>
    /// 8-bit samples are unsigned with silence at 128; the wider integers are signed. For 24 bits,
    /// shifting up and back down by 8 copies the sign bit, so FF FF FF becomes -1, not 16777215.
    /// </summary>
    private static float Decode(ReadOnlySpan<byte> s, int format, int bits) => (format, bits) switch
    {
        (3, _) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f),
        (_, 8) => (s[0] - 128) / 128f,
        (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
        (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
    };
}
