/*
 * Sets or tests one bit with a shifted mask. With 5, setting bit 1 gives 7 and clearing bit 0
 * gives 4.
 */
namespace Hollowtown.Game.Core.TarvikExtensions;

/// <summary>Single bits of a byte, bit 0 the lowest.</summary>
public static class ByteExtensions
{
    public static void SetBitAtIndex(this ref byte value, int index, bool bit)
    {
        CheckIndex(index);
        value = bit ? (byte)(value | (1 << index)) : (byte)(value & ~(1 << index));
    }

    public static bool IsBitTrueAtIndex(this byte value, int index)
    {
        CheckIndex(index);
        return (value & (1 << index)) != 0;
    }

    /// <summary>
    /// Without this check, C# would wrap the shift count, so index 32 would act on bit 0.
    /// </summary>
    private static void CheckIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 7);
    }
}
