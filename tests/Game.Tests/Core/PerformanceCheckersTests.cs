/*
 * Checks code that watches frame rate, reacts to the quality level and applies navigation settings
 * in a running map. The performance tests wire two checkers to one controller, feed frames of a
 * chosen length and read the reports from the recording analytics. The quality tests send a level
 * through the game root or pick it in a dropdown, then look at the events raised or the level
 * stored.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Core;

public sealed class PerformanceCheckersTests : MapTest
{
    private readonly PerformanceChecker average;
    private readonly PerformanceChecker lowFps;

    public PerformanceCheckersTests()
    {
        var holder = new GameObject("Checkers");
        holder.SetActive(false);
        average = holder.AddComponent<PerformanceChecker>();
        lowFps = holder.AddComponent<PerformanceChecker>();
        // A one second interval gives the low rate checker a fresh reading each second.
        lowFps.timeIntervalToCalculateFps = 1f;
        var controller = holder.AddComponent<PerformanceCheckersController>();
        controller.performanceCheckerAverage = average;
        controller.performanceCheckerLowFps = lowFps;
        holder.SetActive(true);
    }

    [Fact]
    public void TheAverageIsReportedOncePerIntervalFromUnscaledFrames()
    {
        // At half speed, 1000 frames of 1/30 second are about 33 real seconds but only 17 scaled
        // ones; dividing by scaled time would report 60 instead of 30.
        Time.TimeScale = 0.5f;
        Tick(1000, 1f / 30f);
        Assert.Single(Analytics.averages);
        Assert.Equal(30f, Analytics.averages[0], 1);
    }

    [Fact]
    public void LowFrameRateReportsWaitForFourteenSecondsAndStayFifteenSecondsApart()
    {
        var player = new GameObject("LocalPlayer");
        player.Transform.Position = new Vector3(12f, 0f, 34f);
        PlayerNetwork.LocalPlayerInstance = player;
        var times = new List<float>();
        // 500 frames of 0.1 second make 50 seconds at 10 frames per second. With the first report
        // after 14 seconds and gaps above 15, a fourth could not come before 59, hence three.
        for (var i = 0; i < 500; i++)
        {
            var sent = Analytics.lowFps.Count;
            Tick(1, 0.1f);
            if (Analytics.lowFps.Count > sent)
                times.Add(Time.GameTime);
        }
        Assert.NotEmpty(times);
        Assert.True(times[0] > 14f);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First > 15f));
        Assert.All(Analytics.lowFps, report => Assert.Equal(new Vector3(12f, 0f, 34f), report.Position));
        Assert.Equal(3, Analytics.lowFps.Count);
    }

    [Fact]
    public void ARateAboveTheMinimumIsNotReportedAndNoPlayerMeansNoPosition()
    {
        // 15 seconds at 30 frames per second outlast the 14 second wait, so the empty list is due
        // to the rate and not to the delay.
        Tick(450, 1f / 30f);
        Assert.Empty(Analytics.lowFps);
        Tick(30, 0.1f);
        Assert.Single(Analytics.lowFps);
        Assert.Null(Analytics.lowFps[0].Position);
    }
}

public sealed class EventByQualityTests : MapTest
{
    /// <summary>
    /// A level equal to the minimum counts as sufficient; only a level below it raises the lower
    /// event.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "lower")]
    [InlineData(1, 1, "sufficient")]
    [InlineData(1, 2, "sufficient")]
    public void TheEventFollowsTheStoredLevelAtStartAndEachPickedLevel(int minimum, int level, string expected)
    {
        UserGameSettings.Settings.qualityLevel = level;
        var root = StartGameRoot();
        var events = new List<string>();
        var holder = new GameObject("Trees");
        holder.SetActive(false);
        var byQuality = holder.AddComponent<EventByQuality>();
        byQuality.minQualityLvl = minimum;
        byQuality.runOnStart = true;
        byQuality.OnLowerQuality.AddListener(() => events.Add("lower"));
        byQuality.OnSufficientQuality.AddListener(() => events.Add("sufficient"));
        holder.SetActive(true);
        Tick();
        // The stored level raised the first event at start; this sends the same level again and
        // must raise a second.
        root.SendQualityChanged(level);
        Assert.Equal([expected, expected], events);
        EngineObject.Destroy(holder);
        // Lets the destruction finish, so the next change proves that a destroyed listener no
        // longer reacts.
        Tick();
        root.SendQualityChanged(level);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void NavigationSettingsApplyWhenTheMapStarts()
    {
        var settings = new GameObject("Navigation").AddComponent<NavMeshSettingsController>();
        // Set after the component was added to an active object, so the values must be read no
        // earlier than the coming tick.
        settings.avoidancePredictionTime = 0.5f;
        settings.pathfindingIterationsPerFrame = 700;
        Tick();
        Assert.Equal(0.5f, NavMesh.AvoidancePredictionTime);
        Assert.Equal(700, NavMesh.PathfindingIterationsPerFrame);
    }
}

public sealed class UIQualityManagerTests : MapTest
{
    [Fact]
    public void TheListShowsTheLevelsWithTheHighestChosenAndTheKeyOTogglesThePanel()
    {
        // Differs from the highest level, 2, so the later check can show that preselecting it in
        // the list leaves the actual level at 0.
        QualitySettings.Level = 0;
        var panel = new GameObject("QualityPanel");
        var canvas = panel.AddComponent<Canvas>();
        var dropdown = new GameObject("Quality", panel.Transform).AddComponent<Dropdown>();
        var manager = panel.AddComponent<UIQualityManager>();
        manager.canvas = canvas;
        manager.dpQuality = dropdown;
        Tick();
        Assert.Equal(QualitySettings.Names, dropdown.Options);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(0, QualitySettings.Level);
        dropdown.Value = 1;
        Assert.Equal(1, QualitySettings.Level);
        PressO();
        Assert.False(canvas.Enabled);
        // A tick with the key up separates the two presses, so the second counts as a new one.
        Tick();
        PressO();
        Assert.True(canvas.Enabled);
    }

    private static void PressO()
    {
        // The new input frame begins before the key goes down, so the tick sees a fresh press;
        // Reset then releases it.
        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.O, true);
        Tick();
        KeyboardInput.Reset();
    }
}
