/*
 * Checks the automatic search for a quality level that a device can run smoothly. StartSearch
 * builds the service and its handler on an inactive map object and activates it; Play then feeds
 * frames of a chosen rate, so elapsed time and average are exact. While the main view is hidden
 * the service averages frame rates, a watchdog lowers the level on very slow frames, and a final
 * decision falls when timeToFinish runs out. Preferences and settings must be set before
 * StartSearch, because the service reads them when it starts.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class AdaptivePerformanceServiceTests : MapTest
{
    private AdaptivePerformanceService service = null!;
    private AdaptivePerformanceHandler handler = null!;

    private GameManager root = null!;

    /// <summary>
    /// The default of 600 s is far longer than the tests play, so the final decision falls only
    /// where a test passes a shorter time.
    /// </summary>
    private void StartSearch(float timeToFinish = 600f)
    {
        root = StartGameRoot();
        var map = new GameObject("Map");
        map.SetActive(false);
        service = map.AddComponent<AdaptivePerformanceService>();
        service.timeToFinish = timeToFinish;
        handler = map.AddComponent<AdaptivePerformanceHandler>();
        handler.adaptivePerformanceService = service;
        handler.mainMenu = Notices;
        map.SetActive(true);
        Tick();
    }

    /// <summary>
    /// Converts a duration into whole frames: 2.2 s at 14 fps is 30.8, so 31 frames of 1/14 s are
    /// played.
    /// </summary>
    private static void Play(float fps, float seconds) => Tick((int)MathF.Round(seconds * fps), 1f / fps);

    [Fact]
    public void ATestedDeviceNeverSearchesAndKeepsItsCap()
    {
        GamePrefs.DevicePerformanceTested = true;
        UserGameSettings.Settings.fpsLimited = true;
        StartSearch();
        // The service switches off its whole object, not just itself, when the device is already
        // marked as tested.
        Assert.False(service.GameObject.ActiveSelf);
        Assert.False(service.Enabled);
        Assert.True(UserGameSettings.Settings.fpsLimited);
    }

    [Fact]
    public void TheSearchLiftsTheCapAndCountsOnlyWhileTheMainViewIsHidden()
    {
        StartSearch();
        Assert.False(UserGameSettings.Settings.fpsLimited);
        Play(30f, 1f);
        // The main view is up, so no frame has been counted and the average is not a number rather
        // than zero.
        Assert.True(float.IsNaN(service.AverageFps()));
        Notices.ShowMainView(false);
        Play(30f, 1f);
        Assert.Equal(30f, service.AverageFps(), 2);
        Notices.ShowMainView(true);
        // Slow frames behind the main view must leave the earlier average of 30 untouched.
        Play(10f, 1f);
        Assert.Equal(30f, service.AverageFps(), 2);
    }

    [Fact]
    public void TheAverageCoversTheLastSixtyFrames()
    {
        StartSearch();
        Notices.ShowMainView(false);
        // These hundred slow frames must be pushed out completely by the sixty that follow; any
        // one left over would pull the average below 40.
        Tick(100, 1f / 20f);
        Tick(60, 1f / 40f);
        Assert.Equal(40f, service.AverageFps(), 2);
    }

    [Fact]
    public void CriticallyLowFramesDropOneLevelShowTheWarningAndCountAgainASecondLater()
    {
        StartSearch();
        Notices.ShowMainView(false);
        // A little over two seconds at 14 fps is enough for the watchdog to act once: the level
        // goes from 2 to 1 and counting pauses.
        Play(14f, 2.2f);
        Assert.Equal(1, QualitySettings.Level);
        Assert.Equal(1, UserGameSettings.Settings.qualityLevel);
        Assert.Equal(1, Notices.warnings);
        Assert.Equal(-1, service.LastChange);
        Assert.False(service.IsCounting);
        // 15 more frames, about 1.07 s, carry the service past its one-second pause.
        Play(14f, 1.1f);
        Assert.True(service.IsCounting);
    }

    [Fact]
    public void AtTheLowestLevelTheWatchdogDoesNothing()
    {
        QualitySettings.Level = 0;
        StartSearch();
        Notices.ShowMainView(false);
        // Slower and longer than what triggers a drop elsewhere, but level 0 has nothing below it,
        // so there is no warning and no pause in counting.
        Play(10f, 5f);
        Assert.Equal(0, QualitySettings.Level);
        Assert.Equal(0, Notices.warnings);
        Assert.True(service.IsCounting);
    }

    /// <summary>
    /// At 50 fps level 1 rises to 2, while 2 is already the top. 30 fps keeps the level and 20 fps
    /// lowers it. In the last row the watchdog has taken 2 down to 1, and the later raise is
    /// refused, so it stays at 1.
    /// </summary>
    public static TheoryData<int, float, bool, int> FinalDecisions => new()
    {
        // start level, final average, watchdog lowered it first, level after the search
        { 1, 50f, false, 2 },
        { 2, 50f, false, 2 },
        { 1, 30f, false, 1 },
        { 1, 20f, false, 0 },
        { 2, 50f, true, 1 },
    };

    [Theory]
    [MemberData(nameof(FinalDecisions))]
    public void TheFinalDecisionMovesOneLevelAndMarksTheDevice(int startLevel, float fps, bool lowered, int expected)
    {
        QualitySettings.Level = startLevel;
        UserGameSettings.Settings.qualityLevel = startLevel;
        StartSearch(timeToFinish: 20f);
        Notices.ShowMainView(false);
        if (lowered)
            Play(10f, 2.5f);
        // 21 s pass the 20 s limit on their own, whether or not the watchdog phase came first.
        Play(fps, 21f);
        Assert.True(service.CheckedQuality);
        Assert.Equal(expected, QualitySettings.Level);
        Assert.True(GamePrefs.DevicePerformanceTested);
        Assert.Equal(1, Analytics.benchmarks);
        var stored = StoredPreferences();
        // The default of -1 makes the check fail if the value was never stored.
        Assert.Equal(expected, stored.GetInt("QualityLevel", -1));
        Assert.Equal(1, stored.GetInt("FpsLimited", -1));
    }

    [Fact]
    public void ARaiseRightAfterADecreaseIsRefused()
    {
        StartSearch();
        // The level goes from 2 to 1, the raise leaves it there, and a further decrease still
        // works and reaches 0: only the upward direction is blocked.
        service.ChangeQuality(-1);
        Tick();
        service.ChangeQuality(1);
        Tick();
        Assert.Equal(1, QualitySettings.Level);
        service.ChangeQuality(-1);
        Tick();
        Assert.Equal(0, QualitySettings.Level);
    }

    [Fact]
    public void PickingAQualityEndsTheSearchUnmarkedAndGivesTheUserTheirCapBack()
    {
        UserGameSettings.Settings.fpsLimited = true;
        StartSearch(timeToFinish: 20f);
        Notices.ShowMainView(false);
        // The user's own choice arrives through the game root and stops the search.
        root.SendQualityChanged(0);
        // 25 s would have passed the 20 s limit, so the missing mark and benchmark show that no
        // decision was made.
        Play(60f, 25f);
        Assert.False(service.Enabled);
        Assert.False(GamePrefs.DevicePerformanceTested);
        Assert.Equal(0, Analytics.benchmarks);
        Assert.True(UserGameSettings.Settings.fpsLimited);
        // After the search has ended once, a further quality change no longer switches the service
        // off.
        service.Enabled = true;
        root.SendQualityChanged(1);
        Assert.True(service.Enabled);
    }

    [Fact]
    public void FinishingKeepsTheCapTheUserHadChosen()
    {
        UserGameSettings.Settings.fpsLimited = false;
        StartSearch(timeToFinish: 5f);
        // The main view is never hidden, so no frame is counted; the time still runs out and the
        // device is marked.
        Play(60f, 6f);
        Assert.True(GamePrefs.DevicePerformanceTested);
        Assert.False(UserGameSettings.Settings.fpsLimited);
    }

    [Fact]
    public void DisablingAfterTheDecisionFinishesAgain()
    {
        StartSearch(timeToFinish: 5f);
        Play(60f, 6f);
        // The decision has already reported one benchmark. Disabling runs the finishing step once
        // more, which makes two.
        service.Enabled = false;
        Assert.Equal(2, Analytics.benchmarks);
    }
}
