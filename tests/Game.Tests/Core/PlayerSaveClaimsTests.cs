/*
 * Checks how daily claims on a player save are dated and counted. Claims take their date from the
 * server timestamp, in milliseconds since the Unix epoch, and fall back to the simulated server
 * clock when there is none. A save that never claimed reads as the epoch itself, so each claim
 * needs a real stamp.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveClaimsTests : ProgressWorld
{
    [Fact]
    public async Task ClaimDailyReward_RaisesTheProgressAtOnceAndStampsTheServerTime()
    {
        var save = NewSave();
        var progress = new List<int>();
        save.OnClaimDailyRewardEvent += progress.Add;

        await save.ClaimDailyReward();
        // Moves the server on by five seconds, so the date check can only match the second claim's
        // stamp.
        Clock.Timestamp += 5000;
        await save.ClaimDailyReward();

        Assert.Equal([1, 2], progress);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(Clock.Timestamp), save.LastDailyRewardDate);
        Assert.Equal(DateTimeKind.Utc, save.LastDailyRewardDate.Kind);
    }

    [Fact]
    public async Task ResetRewardProgress_SetsTheLastClaimOneDayBeforeTheServerTime()
    {
        var save = NewSave();
        await save.ClaimDailyReward();

        save.ResetRewardProgress();

        Assert.Equal(0, save.DailyRewardProgress);
        // The reset leaves a date exactly one day back, not the epoch that marks a save without
        // claims.
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(Clock.Timestamp - PlayerSave.OneDayInMilliseconds), save.LastDailyRewardDate);
    }

    [Fact]
    public void NeverClaimed_ReadsAsTheEpoch()
    {
        var save = NewSave();

        Assert.Equal(DateTime.UnixEpoch, save.LastDailyRewardDate);
        Assert.Equal(DateTime.UnixEpoch, save.LastDailyFreeLootboxDate);
        Assert.Equal(DateTime.UnixEpoch, save.LastDailyRewardedAdLootboxDate);
    }

    // an unstamped claim would read as never claimed and could be taken again at once
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Claims_WithoutAServerTime_AreStampedWithTheSimulatedServerClock(bool readFails)
    {
        var save = NewSave();
        // A timestamp of 0 means no server time. The second case makes the read throw as well, and
        // both must end in the same fallback rather than a failed claim.
        Clock.Timestamp = 0;
        if (readFails)
            Clock.TimestampFailure = new IOException("offline");

        await save.ClaimDailyFreeLootBox();
        await save.ClaimDailyRewardedAdLootBox();

        Assert.Equal(Clock.Now, save.LastDailyFreeLootboxDate);
        Assert.Equal(Clock.Now, save.LastDailyRewardedAdLootboxDate);
        // The fallback is not silent: a warning records that the stamp did not come from the
        // server.
        Assert.True(Logs.Contains(LogLevel.Warning, "claim stamped with the simulated server time"));
    }
}
