/*
 * Checks setting, clearing and reading single bits of a byte in place. Index 0 is the lowest bit
 * and 7 the highest; 8 is out of range and throws.
 */
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class ByteExtensionsTests
{
    [Fact]
    public void Bits_SetAndClearOneAtATime()
    {
        byte flags = 0;
        flags.SetBitAtIndex(0, true);
        flags.SetBitAtIndex(7, true);
        flags.SetBitAtIndex(3, true);
        flags.SetBitAtIndex(3, false);

        Assert.Equal(0b1000_0001, flags);
        Assert.True(flags.IsBitTrueAtIndex(7));
        Assert.False(flags.IsBitTrueAtIndex(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => flags.IsBitTrueAtIndex(8));
    }
}
