/*
 * Checks the ranking lists and the manager that chooses between them. Ranked and RankedSelf write
 * ranking values for other players and for the signed-in one, List builds a list with a fixed
 * number of rows, and Shown reads back what is visible. Values are written before a list is asked
 * to load, and the load is awaited by watching its panel become active. The manager tests use the
 * position tree as well, which supplies the player's place.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Ranking;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Friends;

public sealed class RankingListsTests : SocialWorld
{
    /// <summary>
    /// The number of rows is the most entries the list can show. Rows and loading circle are
    /// attached while the root is inactive, so the controller starts with everything in place.
    /// </summary>
    private static RankingController List(string name, int rows)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var panel = new GameObject("Panel", root.Transform);
        for (var i = 0; i < rows; i++)
        {
            var row = new GameObject("Row" + i, panel.Transform).AddComponent<RankingEntry>();
            row.position = new GameObject("Position", row.Transform).AddComponent<RichText>();
            row.nickname = new GameObject("Nickname", row.Transform).AddComponent<RichText>();
            row.level = new GameObject("Level", row.Transform).AddComponent<RichText>();
            row.levelSlider = new GameObject("Slider", row.Transform).AddComponent<Slider>();
        }
        var list = root.AddComponent<RankingController>();
        list.rankingPanel = panel;
        list.loadingCircle = new GameObject("Circle", root.Transform).AddComponent<Image>();
        root.SetActive(true);
        return list;
    }

    /// <summary>
    /// Skips hidden rows, so the comparison also proves that unused rows are switched off.
    /// </summary>
    private static string[] Shown(RankingController list) =>
        [.. list.RankingEntries.Where(e => e.GameObject.ActiveSelf).Select(e => e.position!.Text + " " + e.nickname!.Text)];

    /// <summary>
    /// The nickname carries the index of the value and not the rank: with 1, 2, 3 the best player
    /// is Pl2.
    /// </summary>
    private void Ranked(params float[] values)
    {
        for (var i = 0; i < values.Length; i++)
            Run(Other("Pl" + i).Rank(values[i]));
    }

    /// <summary>
    /// Saving the value is not awaited, so the method polls until it reads back. A list loaded
    /// before that could miss the player.
    /// </summary>
    private CloudDatabase RankedSelf(float value)
    {
        var gateway = SignedInAs("Walker");
        NewSave("Walker");
        gateway.SavePlayerInfoToRanking(value);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) == value, "own value written");
        return gateway;
    }

    /// <summary>
    /// Among these nine players Walker is really fifth, but the list is told 50 and numbers the
    /// rows from that. Seven rows leave three places on either side of him, so Pl6 (8) and Pl7
    /// (0.5) fall outside.
    /// </summary>
    [Fact]
    public void AroundList_CountsPositionsFromThePlayersOwn_AndMarksHisRow()
    {
        Ranked(1f, 2f, 3f, 5f, 6f, 7f, 8f, 0.5f);
        RankedSelf(4f);
        var list = List("Surround", 7);

        list.ShowRankingAroundUser(50);
        Until(() => list.rankingPanel!.ActiveSelf, "list shown");

        Assert.Equal(["47. Pl5", "48. Pl4", "49. Pl3", "50. Walker", "51. Pl2", "52. Pl1", "53. Pl0"], Shown(list));
        // Index 3 is the middle of the seven rows, the player's own; the row above it serves as
        // the counter-check for the colour.
        var own = list.RankingEntries[3];
        Assert.Equal(own.blue, own.nickname!.color);
        Assert.NotEqual(own.blue, list.RankingEntries[2].nickname!.color);
        Assert.False(list.loadingCircle!.Enabled);
    }

    /// <summary>
    /// At position 3 only two players can stand above, so the list starts at 1 and the player is in
    /// the third row instead of the middle. Six players for seven rows leave one hidden.
    /// </summary>
    [Fact]
    public void AroundList_NearTheTop_StartsTwoAboveThePlayer_AndHidesTheRowsLeftOver()
    {
        Ranked(1f, 2f, 3f, 5f, 6f);
        RankedSelf(4f);
        var list = List("Surround", 7);

        list.ShowRankingAroundUser(3);
        Until(() => list.rankingPanel!.ActiveSelf, "list shown");

        Assert.Equal(["1. Pl4", "2. Pl3", "3. Walker", "4. Pl2", "5. Pl1", "6. Pl0"], Shown(list));
    }

    [Fact]
    public void TopList_ShowsTheBestFirst_AndHidesRowsWithoutAnEntry()
    {
        Ranked(12.75f, 3.5f);
        RankedSelf(1.5f);
        var list = List("Top", 5);

        list.ShowRankingTop();
        Until(() => list.rankingPanel!.ActiveSelf, "list shown");

        Assert.Equal(["1. Pl0", "2. Pl1", "3. Walker"], Shown(list));
        // A ranking value holds the level in its whole part and the progress in its fraction:
        // 12.75 shows level 12 with the slider at 0.75.
        var best = list.RankingEntries[0];
        Assert.Equal("12", best.level!.Text);
        Assert.Equal(0.75f, best.levelSlider!.Value, 3);
    }

    /// <summary>
    /// The link goes down only after the sign-in and the ranking value are done, so the list's own
    /// read is what fails.
    /// </summary>
    [Fact]
    public void FailedTopRead_LeavesTheListHidden_WithTheCircleTurning()
    {
        RankedSelf(1.5f);
        var list = List("Top", 3);
        Link.Online = false;

        list.ShowRankingTop();
        // There is no event to wait for on this path, so a fixed number of ticks passes before
        // checking that the panel is still hidden.
        Tick(30);

        Assert.False(list.rankingPanel!.ActiveSelf);
        Assert.True(list.loadingCircle!.rotation > 0f);
        ExpectError(CloudDatabase.ConnectionErrorText);
    }

    /// <summary>
    /// Nine players above make position 10, which still shows the single top list; ten above make
    /// 11, which switches to the top list together with the one around the player.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Manager_ShowsTheTopAlone_UpToItsEntryCount_ThenTheTopWithTheListAroundThePlayer(int playersAbove, bool topOnly)
    {
        var gateway = RankedSelf(7.2f);
        // The range 27-53 lies above the player's level 7, so its counter alone sets how many are
        // ahead of him. His own level then holds only him, which adds one.
        Place("ranking_pos/27-53/count", playersAbove.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Place("ranking_pos/0-26/0-8/6-8/7-7", $$"""{"count":1,"{{gateway.UserId}}":7.2}""");
        new GameObject("RankingTree").AddComponent<RankingTreeDatabase>();
        var (top, surround, only) = (List("Top", 3), List("Surround", 3), List("TopOnly", 3));
        var manager = new GameObject("Ranking").AddComponent<RankingManager>();
        (manager.rankingControllerTop, manager.rankingControllerSurround, manager.rankingControllerTopOnly) = (top, surround, only);

        Until(() => RankingManager.PositionInRanking == playersAbove + 1, "position taken");
        Tick();

        Assert.Equal((!topOnly, !topOnly, topOnly), (top.GameObject.ActiveSelf, surround.GameObject.ActiveSelf, only.GameObject.ActiveSelf));
        Assert.Equal(playersAbove + 1, PlayerSave.Instance!.LastRankPosition);
    }

    /// <summary>
    /// No ranking value is written here, so the position becomes -1, while the save keeps its 12
    /// instead of taking over the -1.
    /// </summary>
    [Fact]
    public void Manager_WithoutAPosition_KeepsTheLastKnownOne()
    {
        SignedInAs("Walker");
        NewSave("Walker").LastRankPosition = 12;
        new GameObject("RankingTree").AddComponent<RankingTreeDatabase>();
        var manager = new GameObject("Ranking").AddComponent<RankingManager>();

        Run(manager.UpdatePositionInRanking());

        Assert.Equal(-1, RankingManager.PositionInRanking);
        Assert.Equal(12, PlayerSave.Instance!.LastRankPosition);
    }
}
