namespace Hollowtown.Engine;

/// <summary>
/// Real time as the frame loop counts it, for the game's waits between retries and polls: a window runs it on the
/// wall clock, a test on its manual clock, so such waits never race the machine. Timers fire on the main thread
/// during the frame, before the main-thread continuations run.
/// </summary>
public sealed class FrameClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<FrameTimer> timers = [];
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private long elapsedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on by one frame's real time and fires the timers that came due.</summary>
    internal void Advance(float realSeconds)
    {
        var now = Interlocked.Add(ref elapsedTicks, TimeSpan.FromSeconds(realSeconds).Ticks);
        List<FrameTimer>? due = null;
        lock (gate)
        {
            foreach (var timer in timers)
            {
                if (timer.DueAt <= now)
                    (due ??= []).Add(timer);
            }
        }
        if (due is null)
            return;
        foreach (var timer in due)
            timer.Fire(now);
    }

    /// <summary>Back to zero with no timers; waits of the world that was dropped never complete.</summary>
    internal void Reset()
    {
        lock (gate)
            timers.Clear();
        Interlocked.Exchange(ref elapsedTicks, 0);
    }

    private void Schedule(FrameTimer timer, bool active)
    {
        lock (gate)
        {
            timers.Remove(timer);
            if (active)
                timers.Add(timer);
        }
    }

    private sealed class FrameTimer(FrameClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long period = Timeout.Infinite;

        public long DueAt { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var infinite = dueTime == Timeout.InfiniteTimeSpan;
            DueAt = infinite ? long.MaxValue : clock.GetTimestamp() + Math.Max(0, dueTime.Ticks);
            this.period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? Timeout.Infinite : period.Ticks;
            clock.Schedule(this, !infinite);
            return true;
        }

        public void Fire(long now)
        {
            if (period == Timeout.Infinite)
                clock.Schedule(this, false);
            else
                DueAt = now + period;
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Log.Exception(e, "FrameClock: a timer callback failed");
            }
        }

        public void Dispose() => clock.Schedule(this, false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
