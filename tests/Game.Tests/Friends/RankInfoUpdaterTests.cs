/*
 * Checks how the rank display reacts when the save's last rank position changes. The save must
 * exist and hold its starting position before Updater builds the display, because that position is
 * what the next one is compared with.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Ranking;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Friends;

public sealed class RankInfoUpdaterTests : ProgressWorld
{
    /// <summary>
    /// A smaller position is a better one: 15 to 12 shows "(+3)" with the arrow upright, and 12 to
    /// 14 shows "(-2)" with the arrow turned by 180 degrees.
    /// </summary>
    [Theory]
    [InlineData(15, 12, "12", "(+3)", true)]
    [InlineData(12, 14, "14", "(-2)", false)]
    public void Change_ShowsTheGainOrLossWithItsArrow(int from, int to, string shown, string change, bool up)
    {
        var save = NewSave();
        save.LastRankPosition = from;
        var updater = Updater();

        save.LastRankPosition = to;

        Assert.Equal((shown, change), (updater.positionInRanking!.Text, updater.positionChangeInRanking!.Text));
        var color = up ? updater.positiveRankChangeColor : updater.negativeRankChangeColor;
        Assert.Equal((color, up ? 0f : 180f), (updater.arrow!.color, updater.arrow.rotation));
    }

    [Fact]
    public void UnknownPosition_ShowsADash_AndNoChange()
    {
        var save = NewSave();
        save.LastRankPosition = 5;
        var updater = Updater();

        save.LastRankPosition = -1;

        Assert.Equal(("-", ""), (updater.positionInRanking!.Text, updater.positionChangeInRanking!.Text));
        // Coming from an unknown position there is nothing to compare with, so 3 must not appear
        // as a change from -1.
        save.LastRankPosition = 3;
        Assert.Equal("", updater.positionChangeInRanking.Text);
    }

    /// <summary>
    /// Wires the labels and the arrow while the root is inactive, so activation finds them set.
    /// </summary>
    private static RankInfoUpdater Updater()
    {
        var root = new GameObject("Rank");
        root.SetActive(false);
        var updater = root.AddComponent<RankInfoUpdater>();
        updater.positionInRanking = new GameObject("Position", root.Transform).AddComponent<RichText>();
        updater.positionChangeInRanking = new GameObject("Change", root.Transform).AddComponent<RichText>();
        updater.arrow = new GameObject("Arrow", root.Transform).AddComponent<Image>();
        root.SetActive(true);
        return updater;
    }
}
