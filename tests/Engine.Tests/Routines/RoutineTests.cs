/*
 * Checks the frame in which routines, delayed calls and awaited tasks continue, and what stops
 * them. The constructor makes a host component and runs one frame, so a test starts in frame 1.
 * Steps is the usual routine: it writes the frame number before and after one wait, and the tests
 * compare the journal after a set number of ticks. The delayed-call tests read the host's own
 * journal instead, while the last two tests cover the synchronization context that brings awaits
 * back to the main thread.
 */
using System.Collections;

namespace Hollowtown.Engine.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    private readonly Recorder host;
    private readonly List<string> journal = [];

    public RoutineTests()
    {
        host = new GameObject("Host").AddComponent<Recorder>();
        Tick(1, 0.1f);
    }

    private IEnumerator Steps(object? wait, string name = "after")
    {
        journal.Add($"before@{Time.FrameCount}");
        yield return wait;
        journal.Add($"{name}@{Time.FrameCount}");
    }

    public static TheoryData<string, object?, int> Waits => new()
    {
        // Frames here are 0.1 s long and the routine starts in frame 1.
        { "next frame", null, 2 },
        { "game seconds", new WaitSeconds(0.25f), 4 },
        { "zero seconds still waits a frame", new WaitSeconds(0f), 2 },
        { "real seconds", new WaitSecondsRealtime(0.25f), 4 },
        { "end of the next frame run", WaitEndOfFrame.Instance, 2 },
    };

    /// <summary>
    /// StartRoutine itself runs the routine up to its first yield, so "before@1" is there before
    /// another tick. A wait of 0.25 s ends in the first frame that reaches it: frames 2 and 3 give
    /// 0.1 and 0.2, frame 4 gives 0.3.
    /// </summary>
    [Theory, MemberData(nameof(Waits))]
    public void FirstStepRunsAtOnceAndTheNextAfterItsWait(string _, object? wait, int resumeFrame)
    {
        host.StartRoutine(Steps(wait));
        Assert.Equal(["before@1"], journal);
        Tick(5, 0.1f);
        Assert.Equal(["before@1", $"after@{resumeFrame}"], journal);
    }

    /// <summary>
    /// With a time scale of 0 the game clock gains nothing, so the first routine stays suspended.
    /// The real-time wait of 0.1 s is over after one frame.
    /// </summary>
    [Fact]
    public void GameSecondsStandStillWhileTimeIsFrozen()
    {
        Time.TimeScale = 0f;
        host.StartRoutine(Steps(new WaitSeconds(0.1f)));
        host.StartRoutine(Steps(new WaitSecondsRealtime(0.1f), "real"));
        Tick(3, 0.1f);
        Assert.Equal(["before@1", "before@1", "real@2"], journal);
    }

    /// <summary>
    /// Frames 2 and 3 pass with the condition false. It is set between frames, so frame 4 is the
    /// first to see it.
    /// </summary>
    [Fact]
    public void WaitUntilChecksEachFrame()
    {
        var open = false;
        host.StartRoutine(Steps(new WaitUntil(() => open)));
        Tick(2);
        open = true;
        Tick(1);
        Assert.Equal(["before@1", "after@4"], journal);
    }

    /// <summary>
    /// The yielded enumerator starts at once, in frame 1. When it ends in frame 2 the parent goes
    /// on in that same frame, so nesting costs no extra frame.
    /// </summary>
    [Fact]
    public void NestedRoutineRunsInPlaceOfItsParent()
    {
        IEnumerator Outer()
        {
            journal.Add("outer");
            yield return Steps(null, "inner");
            journal.Add($"outer-done@{Time.FrameCount}");
        }

        host.StartRoutine(Outer());
        Tick(1);
        Assert.Equal(["outer", "before@1", "inner@2", "outer-done@2"], journal);
    }

    /// <summary>
    /// Unlike a nested enumerator, the inner routine was started separately and runs by itself. Its
    /// 0.15 s end in frame 3, and the waiting routine must continue in that frame, not the next.
    /// </summary>
    [Fact]
    public void WaitingForAnotherRoutine()
    {
        var inner = host.StartRoutine(Steps(new WaitSeconds(0.15f), "inner"));
        IEnumerator Outer()
        {
            yield return inner;
            journal.Add($"outer@{Time.FrameCount}");
        }

        host.StartRoutine(Outer());
        Tick(3);
        Assert.Equal(["before@1", "inner@3", "outer@3"], journal);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void RoutinesStopWithTheirComponent(string how)
    {
        var routine = host.StartRoutine(Steps(new WaitSeconds(0.15f)));
        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(host); break;
            case "stop": host.StopRoutine(routine); break;
        }
        // A frame of zero length lets a destruction go through without using up any of the 0.15 s
        // wait.
        Tick(1, 0f);
        Tick(2);
        // The two frames before this exceed the wait, so a routine that was still alive would have
        // resumed. Enabling the host again must not revive it either, and a stopped routine has to
        // report IsDone so that nothing waits on it forever.
        host.Enabled = true;
        host.GameObject.SetActive(true);
        Tick(2);
        Assert.Equal(["before@1"], journal);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The routine switches off its own host while it is being stepped, which stops it from within.
    /// It must still end as done, with no error logged.
    /// </summary>
    [Fact]
    public void ARoutineMayDeactivateItsOwnObjectAsItsLastStep()
    {
        var routine = host.StartRoutine(CloseHost());
        Tick(2);
        Assert.True(routine.IsDone);
        Assert.False(host.GameObject.ActiveSelf);
        Assert.Empty(Logs.Errors);
    }

    private IEnumerator CloseHost()
    {
        yield return null;
        host.GameObject.SetActive(false);
    }

    /// <summary>
    /// With 0.1 s frames, a 0.25 s delay is not reached after two ticks and is after the third. The
    /// repeating call is due at 0.05, 0.25 and 0.45 s, which makes three within five ticks; the
    /// count must stay at three after the cancel.
    /// </summary>
    [Fact]
    public void DelayedCallsRunOnceOrRepeatUntilCancelled()
    {
        host.Invoke(nameof(Recorder.Ping), 0.25f);
        Tick(2);
        Assert.DoesNotContain("Ping", host.journal);
        Tick(1);
        Assert.Single(host.journal, "Ping");
        Assert.False(host.IsInvoking(nameof(Recorder.Ping)));

        host.journal.Clear();
        host.InvokeRepeating(nameof(Recorder.Ping), 0.05f, 0.2f);
        Tick(5);
        Assert.Equal(3, host.journal.Count(e => e == "Ping"));
        host.CancelInvoke(nameof(Recorder.Ping));
        Tick(5);
        Assert.Equal(3, host.journal.Count(e => e == "Ping"));
    }

    /// <summary>
    /// One single and one repeating call are pending under the same name. CancelInvoke without a
    /// name has to remove both.
    /// </summary>
    [Fact]
    public void CancelAllStopsEveryDelayedCall()
    {
        host.Invoke(nameof(Recorder.Ping), 0.1f);
        host.InvokeRepeating(nameof(Recorder.Ping), 0.1f, 0.1f);
        host.CancelInvoke();
        Tick(3);
        Assert.DoesNotContain("Ping", host.journal);
    }

    /// <summary>
    /// The warning is expected right after Invoke, before any tick, so the name is looked up when
    /// the call is scheduled. An unknown name does not throw.
    /// </summary>
    [Fact]
    public void UnknownMethodIsLoggedNotCalled()
    {
        host.Invoke("Missing", 0f);
        Assert.True(Logs.Contains(LogLevel.Warning, "Missing"));
    }

    /// <summary>
    /// Install makes the engine's context current, so the await captures it and its continuation
    /// waits in a queue until a frame runs it. Ticks therefore have to continue until the task
    /// completes; blocking on it here would hang.
    /// </summary>
    [Fact]
    public void AwaitsResumeOnTheMainThreadWhenTheFramePumps()
    {
        MainThread.Install();
        var resumedOn = -1;
        var mainThread = Environment.CurrentManagedThreadId;
        async Task Continue()
        {
            await Task.Run(() => { });
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var pending = Continue();
        TickUntilReal(() => pending.IsCompleted, "the continuation", 0.01f);
        Assert.Equal(mainThread, resumedOn);
    }

    // a test runner's context counts what is posted to it and waits for all of it at the end of the test
    [Fact]
    public void AwaitsBegunInAFrame_ResumeOnTheFrameContext_WhateverContextTheCallerHad()
    {
        var callers = new CountingContext();
        SynchronizationContext.SetSynchronizationContext(callers);
        var waiting = new TaskCompletionSource();
        var awaiter = new GameObject("Awaiter").AddComponent<Awaiter>();
        awaiter.waiting = waiting.Task;
        Tick();
        // Completing the task on another thread forces the continuation through the context that
        // the await captured. Completed on this thread, it could run inline and hide which context
        // that was. Join makes sure the result is set before the ticking starts.
        var worker = new Thread(waiting.SetResult);
        worker.Start();
        worker.Join();
        TickUntil(() => awaiter.Resumed, "the continuation");

        Assert.Same(MainThread.Context, SynchronizationContext.Current);
        Assert.Equal(0, callers.Posted);
    }

    private sealed class Awaiter : Component
    {
        public Task? waiting;

        public bool Resumed { get; private set; }

        protected override void Update()
        {
            if (waiting is not { } task)
                return;
            // Cleared first, so later updates do not start a second await on the same task.
            waiting = null;
            _ = Resume(task);
        }

        private async Task Resume(Task task)
        {
            await task;
            Resumed = true;
        }
    }

    private sealed class CountingContext : SynchronizationContext
    {
        public int Posted { get; private set; }

        /// <summary>
        /// Still runs the callback, on a pool thread, so a continuation that wrongly lands here
        /// shows up as a count above zero and not as a test that hangs.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state)
        {
            Posted++;
            ThreadPool.QueueUserWorkItem(_ => d(state));
        }
    }
}
