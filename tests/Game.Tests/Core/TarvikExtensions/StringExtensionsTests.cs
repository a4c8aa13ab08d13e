/*
 * Checks parsing of text to a float and to an enum member, and the exceptions thrown for text that
 * doesn't fit.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// One dot or one comma serves as the decimal separator; outer spaces, a sign and an exponent
    /// are accepted.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 1.5f)]
    [InlineData("  -2e3 ", -2000f)]
    [InlineData("+0,000001", 0.000001f)]
    [InlineData("42", 42f)]
    public void ParseToFloat_ReadsEitherSeparator(string text, float expected) => Assert.Equal(expected, text.ParseToFloat());

    /// <summary>
    /// Text with both separators is refused, as grouping isn't supported. 1e39 is a valid number
    /// but exceeds the float range.
    /// </summary>
    [Theory]
    [InlineData("1,000.5")]
    [InlineData("1.000,5")]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("NaN")]
    [InlineData("1e39")]
    public void ParseToFloat_RejectsNonNumbers(string text) =>
        Assert.Equal("Can not parse string to float", Assert.Throws<FormatException>(() => text.ParseToFloat()).Message);

    [Fact]
    public void ParseToEnum_IgnoresCase()
    {
        Assert.Equal(GameTags.ZombieBoss, "zombieboss".ParseToEnum<GameTags>());
        Assert.Throws<ArgumentException>(() => "Ghost".ParseToEnum<GameTags>());
    }
}
