/*
 * Checks how a player's rank is worked out from a tree of level ranges with counters, without
 * reading all players. RangesAbove picks the ranges whose counters lie above a level, and
 * GetUserPositionInRanking adds those to the player's place within his own level. The data is
 * written before Tree creates the component and the position is asked for.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Ranking;

namespace Hollowtown.Game.Tests.Friends;

public sealed class RankingTreeDatabaseTests : SocialWorld
{
    /// <summary>
    /// Each row gives a level, the path to it and the ranges above it, highest first. Widths shrink
    /// by thirds: 27, 9, 3, 1. For level 50 the walk enters 27-53, then 45-53, where only 51-53
    /// lies above, then 48-50, whose top is 50 itself. Level 250 is beyond the last range and ends
    /// at 188 with nothing above.
    /// </summary>
    public static TheoryData<int, string, string[]> Walks => new()
    {
        {
            7, "/0-26/0-8/6-8/7-7",
            ["/162-188", "/135-161", "/108-134", "/81-107", "/54-80", "/27-53", "/0-26/18-26", "/0-26/9-17", "/0-26/0-8/6-8/8-8"]
        },
        {
            50, "/27-53/45-53/48-50/50-50",
            ["/162-188", "/135-161", "/108-134", "/81-107", "/54-80", "/27-53/45-53/51-53"]
        },
        { 250, "/162-188/180-188/186-188/188-188", [] },
    };

    [Theory, MemberData(nameof(Walks))]
    public void Walk_ReadsEveryRangeAboveThePlayer_DownToHisSingleLevel(int level, string levelPath, string[] above)
    {
        var (path, ranges) = RankingTreeDatabase.RangesAbove(level, 81);

        Assert.Equal(levelPath, path);
        Assert.Equal(above, ranges);
    }

    /// <summary>
    /// A width of 2 cannot be split in thirds, so the ranges stay one level wide. The path repeats
    /// 0-0 on its four steps, and 199 ranges lie above level 0.
    /// </summary>
    [Fact]
    public void Walk_WithATopWidthTooSmallToSplit_StillEnds()
    {
        var (path, ranges) = RankingTreeDatabase.RangesAbove(0, 2);

        Assert.Equal("/0-0/0-0/0-0/0-0", path);
        Assert.Equal(199, ranges.Count);
    }

    private static RankingTreeDatabase Tree() => new GameObject("RankingTree").AddComponent<RankingTreeDatabase>();

    /// <summary>
    /// The level's node keeps "count" beside the player ids, so the counter must not be taken for a
    /// player; alone there, he is first.
    /// </summary>
    [Fact]
    public void PlayerAloneInHisLevel_WithNothingAbove_IsFirst_WhateverHisIdIsNextToTheCounter()
    {
        var gateway = SignedInAs("Walker");
        gateway.SavePlayerInfoToRanking(7.2f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) is not null, "ranking value written");
        Place("ranking_pos/0-26/0-8/6-8/7-7", $$"""{"count":1,"{{gateway.UserId}}":7.2}""");

        Assert.Equal(1, Run(Tree().GetUserPositionInRanking()));
    }

    [Fact]
    public void Position_AddsTheCountersAbove_AndThePlayersOfHisLevelAtOrAboveHim()
    {
        var gateway = SignedInAs("Walker");
        gateway.SavePlayerInfoToRanking(7.5f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) is not null, "ranking value written");
        Place("ranking_pos/27-53/count", "4");
        Place("ranking_pos/0-26/9-17/count", "2");
        Place("ranking_pos/0-26/0-8/6-8/7-7", $$"""{"count":3,"a":7.9,"{{gateway.UserId}}":7.5,"b":7.1}""");

        // Four and two come from the counters above. In his own level a (7.9) and the player (7.5)
        // count, and b (7.1) does not.
        Assert.Equal(4 + 2 + 2, Run(Tree().GetUserPositionInRanking()));
    }

    /// <summary>
    /// Here the level's counter is added whole, without comparing values: 7 above plus 150 gives
    /// 157.
    /// </summary>
    [Fact]
    public void CrowdedLevel_PutsThePlayerLastOfIt()
    {
        var gateway = SignedInAs("Walker");
        gateway.SavePlayerInfoToRanking(50.37f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) is not null, "ranking value written");
        Place("ranking_pos/54-80/count", "7");
        Place("ranking_pos/27-53/45-53/48-50/50-50/count", "150");

        Assert.Equal(157, Run(Tree().GetUserPositionInRanking()));
    }

    /// <summary>
    /// No counter is placed by hand. High (60.5) and Near (7.9) are ahead, Low (7.1) is behind, so
    /// the player is third.
    /// </summary>
    [Fact]
    public void TreeKeptByTheBackend_GivesThePlaceAmongAllRankedPlayers()
    {
        var gateway = SignedInAs("Walker");
        Run(Other("High").Rank(60.5f));
        Run(Other("Near").Rank(7.9f));
        Run(Other("Low").Rank(7.1f));
        gateway.SavePlayerInfoToRanking(7.5f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) is not null, "ranking value written");

        Assert.Equal(3, Run(Tree().GetUserPositionInRanking()));
    }

    /// <summary>
    /// A player without a ranking value gets null, which keeps "not ranked" apart from any real
    /// place.
    /// </summary>
    [Fact]
    public void NoRankingValue_GivesNone()
    {
        SignedInAs("Walker");

        Assert.Null(Run(Tree().GetUserPositionInRanking()));
    }
}
