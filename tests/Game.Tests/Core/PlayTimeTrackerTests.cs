/*
 * Checks how play time and application time are added up from moments given in seconds and
 * returned in minutes. A tracker is started, told about scene changes and pauses, and asked for
 * totals; settling calls write to GamePrefs and return the play minutes they counted.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayTimeTrackerTests : DeviceTest
{
    private readonly PlayTimeTracker tracker = new();

    [Fact]
    public void OutsidePlay_OnlyTheApplicationTotalGrows()
    {
        GamePrefs.TotalTimeInApp = 10f;
        tracker.Start(5);
        tracker.ChangeActiveScene(5, isPlayScene: false, hasRecord: true);

        // From 5 to 125 is 120 seconds, so 2 minutes join the stored 10. Asking at 155 adds
        // another 0.5 without settling.
        Assert.Equal(0f, tracker.UpdateTimePreferences(125, hasRecord: true));
        Assert.Equal(12f, GamePrefs.TotalTimeInApp, 4);
        Assert.Equal(12.5f, tracker.GetTotalInApplicationTimeMinutes(155), 4);
        Assert.Equal(0f, tracker.GetTotalInGameTimeMinutes(155));
        Assert.Equal(0f, tracker.GetCurrentGameTimeMinutes(155));
    }

    [Fact]
    public void APlayScene_CountsItsMinutesOnLeaving()
    {
        tracker.Start(0);
        tracker.ChangeActiveScene(10, isPlayScene: true, hasRecord: true);
        // Play began at 10, so 60 seconds count here before anything is stored; leaving at 100
        // settles the full 90.
        Assert.Equal(1f, tracker.GetTotalInGameTimeMinutes(70), 4);

        Assert.Equal(1.5f, tracker.ChangeActiveScene(100, isPlayScene: false, hasRecord: true), 4);
        Assert.Equal(1.5f, GamePrefs.TotalTimeInGame, 4);
        Assert.Equal(100f / 60f, GamePrefs.TotalTimeInApp, 4);
    }

    [Fact]
    public void APause_IsNotCountedAsPlay()
    {
        tracker.Start(0);
        tracker.ChangeActiveScene(0, isPlayScene: true, hasRecord: true);
        var played = tracker.UpdateTimePreferences(30, hasRecord: true);
        // Settling at 30 and resuming at 90 drops the 60 seconds between, leaving 30 seconds of
        // play on each side.
        tracker.Resume(90);
        played += tracker.ChangeActiveScene(120, isPlayScene: false, hasRecord: true);

        Assert.Equal(1f, played, 4);
        Assert.Equal(1f, GamePrefs.TotalTimeInGame, 4);
    }

    [Fact]
    public void WithoutARecord_PlayWaitsToBeCounted()
    {
        tracker.Start(0);
        tracker.ChangeActiveScene(0, isPlayScene: true, hasRecord: false);

        Assert.Equal(0f, tracker.UpdateTimePreferences(60, hasRecord: false));
        Assert.Equal(0f, GamePrefs.TotalTimeInGame);
        // The minute refused at 60 is not lost: once a record exists, the whole span from 0 to 120
        // is counted.
        Assert.Equal(2f, tracker.UpdateTimePreferences(120, hasRecord: true), 4);
    }

    [Fact]
    public void ADistrictChange_RestartsTheCurrentPlayPeriod()
    {
        tracker.Start(0);
        tracker.ChangeActiveScene(0, isPlayScene: true, hasRecord: true);
        Assert.Equal(1f, tracker.ChangeActiveScene(60, isPlayScene: true, hasRecord: true), 4);

        // The current period restarts at 60 and gives 0.5, while the total keeps the first minute
        // and gives 1.5.
        Assert.Equal(0.5f, tracker.GetCurrentGameTimeMinutes(90), 4);
        Assert.Equal(1.5f, tracker.GetTotalInGameTimeMinutes(90), 4);
    }
}
