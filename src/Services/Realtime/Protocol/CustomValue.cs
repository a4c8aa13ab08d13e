namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A registered record type in transit: its one-byte code and its own bytes, which only clients decode.</summary>
public sealed record CustomValue(byte Code, byte[] Data)
{
    public bool Equals(CustomValue? other) => other is not null && Code == other.Code && Data.AsSpan().SequenceEqual(other.Data);

    public override int GetHashCode() => HashCode.Combine(Code, Data.Length);
}
