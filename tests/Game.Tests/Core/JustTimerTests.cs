/*
 * Covers the timer family: the base countdown, the text form of a duration, cooldowns, an
 * on-screen countdown and a delayed event. Time moves only through Tick, so each test can state
 * the exact frame on which a notice is due. Components that read their settings on waking are
 * built on an inactive object and switched on once configured.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class JustTimerTests : WorldTest
{
    /// <summary>
    /// Counts calls to the two overridable hooks, so tests can see ticks and finishes without going
    /// through the public events.
    /// </summary>
    private sealed class CountingTimer : JustTimer
    {
        public int ticks;
        public int finishes;

        protected override void OnTick() => ticks++;

        protected override void EndTime()
        {
            finishes++;
            // The base call keeps the normal finish behaviour; the override only counts.
            base.EndTime();
        }
    }

    private readonly CountingTimer timer;

    public JustTimerTests()
    {
        timer = new GameObject("Timer").AddComponent<CountingTimer>();
        timer.time = 0.45f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void AStartWithoutPositiveSecondsCountsTheDefaultTime(float seconds)
    {
        // Zero and negative lengths both fall back to the 0.45 s set in the constructor.
        timer.StartTimer(seconds);
        Assert.Equal(0.45f, timer.Remaining);
        Tick(4);
        Assert.Equal(0, timer.finishes);
        Tick(1);
        Assert.Equal(1, timer.finishes);
        // Five frames give six OnTick calls, so one comes in addition to the one per frame.
        Assert.Equal(6, timer.ticks);
    }

    [Fact]
    public void StopMeansNoFinishNotice()
    {
        timer.StartTimer(0.3f);
        Tick();
        timer.StopTimer();
        Tick(5);
        Assert.Equal(0, timer.finishes);
    }

    [Fact]
    public void StartingOrResettingACountingTimerLeavesOneCountdown()
    {
        timer.StartTimer(0.3f);
        Tick();
        timer.StartTimer(0.3f);
        // Both calls hit a timer that is already running; if either left the old countdown alive,
        // finishes would exceed 1.
        timer.ResetTimer();
        Tick(10);
        Assert.Equal(1, timer.finishes);
    }

    [Fact]
    public void FinishNotifiesOnceAndNotAgainLater()
    {
        var notices = 0;
        timer.onFinish += () => notices++;
        timer.onFinishEvent.AddListener(() => notices++);
        timer.StartTimer(0.3f);
        timer.FinishTimer();
        Tick(10);
        // Two notices are one from each channel, the delegate and the event; the ten ticks after
        // the early finish must add none.
        Assert.Equal(2, notices);
    }

    [Fact]
    public void DisablingStopsTheCountdownSilently()
    {
        timer.StartTimer(0.3f);
        timer.Enabled = false;
        // Enabling the component again does not resume the countdown, so a caller has to start it
        // anew.
        timer.Enabled = true;
        Tick(10);
        Assert.Equal(0, timer.finishes);
    }
}

/// <summary>
/// Zero parts are left out: 90000 s is 86400 + 3600 and gives only a day and an hour. Rounding
/// comes before the split, so 59.9996 becomes 60 and reads as 1 min, while 0.4 and negative values
/// give an empty text.
/// </summary>
public sealed class TimeConverterTests
{
    [Theory]
    [InlineData(3723d, "1 h, 2 min, 3 s")]
    [InlineData(90000d, "1 d, 1 h")]
    [InlineData(59.9996d, "1 min")]
    [InlineData(0.4d, "")]
    [InlineData(-5d, "")]
    [InlineData(172800d, "2 d")]
    public void WritesTheNonZeroParts(double seconds, string text) =>
        Assert.Equal(text, TimeConverter.SecondsToDateString(seconds));
}

public sealed class CooldownSystemTests : WorldTest
{
    [Fact]
    public void EachStartRaisesOneNoticeAfterTheLengthReadAtWake()
    {
        var gameObject = new GameObject("Cooldown");
        // Waking is held back until the one-second length is set, because the length is read at
        // that moment.
        gameObject.SetActive(false);
        var cooldown = gameObject.AddComponent<CooldownSystem>();
        cooldown.cooldown = new SerializedTime { seconds = 1 };
        gameObject.SetActive(true);
        // Changing the length after waking must have no effect; an hour would never pass within
        // these ticks.
        cooldown.cooldown = new SerializedTime { hours = 1 };
        var notices = new List<int>();
        cooldown.OnCooldownPassed += () => notices.Add(Time.FrameCount);

        cooldown.StartCooldown();
        Tick(5, 0.125f);
        cooldown.StartCooldown();
        Tick(20, 0.125f);
        // One second is 8 frames of 0.125 s. The starts at frames 0 and 5 therefore end at 8 and
        // 13, and the second does not cancel or extend the first.
        Assert.Equal([8, 13], notices);
    }
}

public sealed class TextTimeTests : WorldTest
{
    /// <summary>
    /// Two steps of 0.25 s leave 2.5 of 3 s. With rounding to no decimals the half does not go up
    /// to 3, and without rounding afterComma is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "2.5")]
    [InlineData(true, 0, "2")]
    [InlineData(false, 0, "2.5")]
    public void ShowsTheSecondsLeft(bool roundTime, int afterComma, string shown)
    {
        var timer = new GameObject("Timer").AddComponent<TextTime>();
        timer.text = new GameObject("Label").AddComponent<Hollowtown.Engine.UI.PlainText>();
        timer.roundTime = roundTime;
        timer.afterComma = afterComma;
        timer.StartTimer(3f);
        Tick(2, 0.25f);
        Assert.Equal(shown, timer.text.Text);
    }
}

public sealed class DelayEventTests : WorldTest
{
    [Fact]
    public void EachRunRaisesTheEventOnceAfterTheDelay()
    {
        var delay = new GameObject("Delay").AddComponent<DelayEvent>();
        delay.delayTime = 0.5f;
        var frames = new List<int>();
        delay.toRun.AddListener(() => frames.Add(Time.FrameCount));
        delay.RunActivity();
        Tick(2, 0.25f);
        delay.RunActivity();
        Tick(4, 0.25f);
        // Each run waits 0.5 s, or two frames: the one begun at frame 0 fires at 2, the one begun
        // at frame 2 fires at 4.
        Assert.Equal([2, 4], frames);
    }

    [Fact]
    public void StartsByItselfWhenAsked()
    {
        var gameObject = new GameObject("Delay");
        gameObject.SetActive(false);
        var delay = gameObject.AddComponent<DelayEvent>();
        // The flag is set while the object is inactive, so it is in place before the component
        // starts.
        delay.startOnStart = true;
        var runs = 0;
        delay.toRun.AddListener(() => runs++);
        gameObject.SetActive(true);
        Tick(3, 0.25f);
        Assert.Equal(1, runs);
    }
}
