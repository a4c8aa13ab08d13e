using Hollowtown.Services.Net;

namespace Hollowtown.Services.Tests.Net;

public sealed class NetReaderTests
{
    [Fact]
    public void Values_RoundTrip()
    {
        var writer = new NetWriter();
        writer.WriteByte(7);
        writer.WriteBool(true);
        writer.WriteInt32(-5);
        writer.WriteInt64(long.MaxValue);
        writer.WriteFloat(1.5f);
        writer.WriteDouble(-2.25);
        writer.WriteString("héllo");
        writer.WriteBytes([1, 2]);

        var reader = new NetReader(writer.ToArray());
        Assert.True(reader.TryReadByte(out var b) && b == 7);
        Assert.True(reader.TryReadBool(out var flag) && flag);
        Assert.True(reader.TryReadInt32(out var i) && i == -5);
        Assert.True(reader.TryReadInt64(out var l) && l == long.MaxValue);
        Assert.True(reader.TryReadFloat(out var f) && f == 1.5f);
        Assert.True(reader.TryReadDouble(out var d) && d == -2.25);
        Assert.True(reader.TryReadString(10, out var s) && s == "héllo");
        Assert.True(reader.TryReadBytes(2, out var bytes) && bytes.SequenceEqual(new byte[] { 1, 2 }));
        Assert.True(reader.IsAtEnd);
    }

    [Theory]
    [InlineData(new byte[] { 2 })]
    [InlineData(new byte[] { 0x05, 0x00, 0x41 })]
    [InlineData(new byte[] { 0x02, 0x00, 0xC3, 0x28 })]
    [InlineData(new byte[] { 0x0B, 0x00, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41, 0x41 })]
    public void TryRead_RejectsMalformedBoolsAndStrings(byte[] bytes)
    {
        var reader = new NetReader(bytes);
        Assert.False(bytes.Length == 1 ? reader.TryReadBool(out _) : reader.TryReadString(10, out _));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TryReadFloat_RejectsNonFinite(float value)
    {
        var writer = new NetWriter();
        writer.WriteFloat(value);
        Assert.False(new NetReader(writer.ToArray()).TryReadFloat(out _));
    }

    [Fact]
    public void TryReadBytes_RejectsLengthsOverTheLimit()
    {
        var writer = new NetWriter();
        writer.WriteBytes(new byte[5]);
        Assert.False(new NetReader(writer.ToArray()).TryReadBytes(4, out _));
    }
}
