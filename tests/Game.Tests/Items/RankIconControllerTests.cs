/*
 * Checks a row of four star images: the highest rank decides how many are enabled and the rank how
 * many of those take the rank colour, both capped by the row's length.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Tests.Items;

public sealed class RankIconControllerTests : WorldTest
{
    [Theory]
    [InlineData(3, 2, new[] { true, true, false, false }, 2)]
    [InlineData(0, 4, new[] { true, true, true, true }, 0)]
    [InlineData(9, 9, new[] { true, true, true, true }, 4)]
    public void Stars_AreLitUpToTheRank_AndHiddenPastTheHighestRank(int rank, int maxRank, bool[] shown, int lit)
    {
        var row = new GameObject("Stars").AddComponent<RankIconController>();
        row.rank = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Star" + i, row.Transform).AddComponent<Image>())];

        row.SetRank(rank, maxRank);

        Assert.Equal(shown, row.rank.Select(s => s.Enabled));
        // Hidden stars do not count as lit, so rank 3 of 2 gives 2.
        Assert.Equal(lit, row.rank.Count(s => s.Enabled && s.color == row.rankColor));
    }
}
