/*
 * Checks integer rounding, to a step that grows with the size of the number and to a step given by
 * the caller.
 */
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class IntExtensionsTests
{
    /// <summary>
    /// The step is 1 for 49 and -75, 10 from 50 to 999, 100 for 1234 and 9999, and 1000 from 10000.
    /// Rounding up moves an exact multiple on to the next one: 50 gives 60.
    /// </summary>
    [Theory]
    [InlineData(49, false, 49)]
    [InlineData(57, false, 50)]
    [InlineData(57, true, 60)]
    [InlineData(50, true, 60)]
    [InlineData(999, false, 990)]
    [InlineData(1234, false, 1200)]
    [InlineData(1234, true, 1300)]
    [InlineData(9999, false, 9900)]
    [InlineData(10000, false, 10000)]
    [InlineData(10000, true, 11000)]
    [InlineData(12345, false, 12000)]
    [InlineData(200, true, 210)]
    [InlineData(-75, true, -74)]
    public void RoundToLogicalInt(int value, bool roundUp, int expected) => Assert.Equal(expected, value.RoundToLogicalInt(roundUp));

    /// <summary>
    /// 56.6 first becomes 57, then goes down to 50.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(56.6f, 50)]
    public void RoundToLogicalInt_RealRoundsHalfToEvenFirst(float value, int expected) => Assert.Equal(expected, value.RoundToLogicalInt(false));

    /// <summary>
    /// Halves go towards the larger number: 15 gives 20, but -15 gives -10.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 20)]
    [InlineData(14, 10, 10)]
    [InlineData(-15, 10, -10)]
    public void RoundToStep(int value, int step, int expected) => Assert.Equal(expected, value.RoundToStep(step));
}
