namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// Two players in one room of the first map: the master's zombie reaches the other client, whose kill is his and pays
/// him by his damage; each sees the other's name plate, which marks a friend once they are friends.
/// </summary>
public sealed class TwoPlayerCombatTests : TwoPlayerRun
{
    [Fact]
    public async Task TheJoinerSeesTheMastersZombie_KillsIt_AndIsPaidByHisShareOfTheDamage()
    {
        var (master, joiner) = await PlayBoth("master", "joiner");

        var masterHit = HitLine().Match(master.Output);
        var joinerHit = HitLine().Match(joiner.Output);
        Assert.True(masterHit.Success && joinerHit.Success, "both players report their hit");
        // the same room object, controlled by the master's client, hurt by the master's hit before the joiner's
        Assert.Equal(masterHit.Groups["view"].Value, joinerHit.Groups["view"].Value);
        Assert.Equal(masterHit.Groups["controller"].Value, joinerHit.Groups["controller"].Value);
        // the joiner sees the master's hit taken off once
        Assert.Equal(Number(masterHit, "max") - Number(masterHit, "damage"), Number(joinerHit, "hp"));

        Assert.Contains("killed by the local player, 1 kills", joiner.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("killed by the local player", master.Output, StringComparison.Ordinal);

        var joinerReward = RewardLine().Match(joiner.Output);
        var masterReward = RewardLine().Match(master.Output);
        Assert.True(joinerReward.Success && masterReward.Success, "both players are rewarded");
        Assert.InRange(Number(joinerReward, "share"), 0.58, 0.63);
        Assert.InRange(Number(masterReward, "share"), 0.38, 0.42);
        Assert.True(Number(joinerReward, "expAfter") > Number(joinerReward, "expBefore"));
        Assert.True(Number(joinerReward, "goldAfter") >= Number(joinerReward, "goldBefore"));
        Assert.True(Number(joinerReward, "expAfter") - Number(joinerReward, "expBefore")
            > Number(masterReward, "expAfter") - Number(masterReward, "expBefore"), "the larger share earns more experience");
    }

    [Fact]
    public async Task EachPlayerSeesTheOthersPlate_WithHisNicknameLevelAndHealth_AndAFriendsColourOnceTheyAreFriends()
    {
        var (master, joiner) = await PlayBoth("plates-master", "plates-joiner");

        var seenByMaster = PlateLines(master.Output);
        var seenByJoiner = PlateLines(joiner.Output);
        Assert.Equal(["stranger", "friend"], seenByMaster.Select(p => p.Groups["kind"].Value));
        Assert.Equal(["stranger", "friend"], seenByJoiner.Select(p => p.Groups["kind"].Value));
        var (masterSelf, joinerSelf) = (seenByMaster[^1], seenByJoiner[^1]);
        Assert.NotEqual(masterSelf.Groups["self"].Value, joinerSelf.Groups["self"].Value);
        foreach (var (viewer, viewed) in new[] { (seenByMaster, joinerSelf), (seenByJoiner, masterSelf) })
        {
            var friendPlate = viewer[^1];
            Assert.Equal(viewed.Groups["self"].Value, friendPlate.Groups["nickname"].Value);
            Assert.Equal(viewed.Groups["selfLevel"].Value, friendPlate.Groups["level"].Value);
            // each client logs at its own moment, and a zombie of the map may land a hit or a few on one in between
            Assert.InRange(Math.Abs(Number(viewed, "selfHealth") - Number(friendPlate, "health")), 0, 0.25);
        }
        // the joiner's level-up reaches the master's plate through the level property
        Assert.Equal(["1", "2"], seenByMaster.Select(p => p.Groups["level"].Value));
    }
}
