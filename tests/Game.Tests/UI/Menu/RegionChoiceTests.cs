/*
 * Pins down the rules behind the region dropdown: which regions are offered and how they read,
 * which entry starts selected, and which code is stored. Lists and codes are passed in directly,
 * so no world or panel is needed.
 */
using Hollowtown.Game.UI.Menu;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.UI.Menu;

public sealed class RegionChoiceTests
{
    [Fact]
    public void OnlyMeasuredRegionsAreOfferedLowestPingFirstAndReadAsCodeAndPing()
    {
        // A ping of int.MaxValue counts as unmeasured, so asia is dropped rather than sorted last;
        // the rest follow by ping 42, 80, 120.
        var offered = RegionChoice.Offered([new("us", 120), new("asia", int.MaxValue), new("eu", 42), new("sa", 80)]);
        Assert.Equal(["eu [42]", "sa [80]", "us [120]"], offered.Select(RegionChoice.Entry));
    }

    /// <summary>
    /// A stored code missing from the list falls through to the connected one: asia is skipped and
    /// us gives index 2. If neither is listed the result is -1.
    /// </summary>
    [Theory]
    [InlineData("sa", "eu", 1)]
    [InlineData("", "eu", 0)]
    [InlineData("asia", "us", 2)]
    [InlineData("asia", "", -1)]
    [InlineData("", "asia", -1)]
    public void TheStoredRegionIsSelectedElseTheConnectedOne(string stored, string connected, int expected) =>
        Assert.Equal(expected, RegionChoice.SelectedIndex(["eu", "sa", "us"], stored, connected));

    /// <summary>
    /// An index outside the three codes, such as -1 or 3, gives null just as picking the connected
    /// region does.
    /// </summary>
    [Theory]
    [InlineData(0, "eu", null)]
    [InlineData(2, "eu", "us")]
    [InlineData(1, "", "sa")]
    [InlineData(3, "eu", null)]
    [InlineData(-1, "eu", null)]
    public void OnlyAChoiceOtherThanTheConnectedRegionIsStored(int selected, string connected, string? expected) =>
        Assert.Equal(expected, RegionChoice.RegionToStore(["eu", "sa", "us"], selected, connected));
}
