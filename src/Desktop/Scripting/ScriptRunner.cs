using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Desktop.Scripting;

public enum ScriptState
{
    Running,
    Passed,
    Failed,
}

/// <summary>
/// Plays a script one step at a time, checked after every frame; a wait that outlives its timeout fails the run.
/// Time counts in real seconds of the frame loop, so a frozen game clock cannot hang a script, unless the host gives another clock.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly Func<string, bool> takeScreenshot;
    private readonly List<string> logLines = [];
    private int index;
    private readonly Func<float> clock;
    private float stepStarted;

    /// <param name="clock">Seconds for waits and timeouts; a headless run that races through frames passes the wall clock, since backend and network replies take real time.</param>
    public ScriptRunner(IReadOnlyList<ScriptStep> steps, Func<string, bool> takeScreenshot, Func<float>? clock = null)
    {
        this.steps = steps;
        this.takeScreenshot = takeScreenshot;
        this.clock = clock ?? (() => Time.RealtimeSinceStartup);
        Log.MessageLogged += Remember;
        stepStarted = Seconds;
    }

    public ScriptState State { get; private set; } = ScriptState.Running;

    public string? Failure { get; private set; }

    /// <summary>Runs every step that is ready now; called once a frame after the engine's frame.</summary>
    public ScriptState Update()
    {
        while (State == ScriptState.Running)
        {
            if (index >= steps.Count)
            {
                State = ScriptState.Passed;
                break;
            }
            var step = steps[index];
            var elapsed = Seconds - stepStarted;
            if (!TryRun(step, elapsed))
            {
                if (elapsed > step.TimeoutSeconds)
                    Fail(step, $"timed out after {step.TimeoutSeconds:0.#} s");
                break;
            }
            index++;
            stepStarted = Seconds;
        }
        return State;
    }

    public void Dispose() => Log.MessageLogged -= Remember;

    private float Seconds => clock();

    private bool TryRun(ScriptStep step, float elapsed)
    {
        switch (step.Verb)
        {
            case "wait-scene":
                return SceneManager.GetActiveScene().Name == step.Argument;
            case "wait":
                return elapsed >= float.Parse(step.Argument, CultureInfo.InvariantCulture);
            case "expect-log":
                lock (logLines)
                    return logLines.Any(l => l.Contains(step.Argument, StringComparison.Ordinal));
            case "click":
                return Click(step.Argument);
            case "screenshot":
                if (!takeScreenshot(step.Argument))
                    Fail(step, "the screenshot could not be taken");
                return true;
            case "quit":
                State = ScriptState.Passed;
                return true;
            default:
                Fail(step, "unknown step");
                return true;
        }
    }

    /// <summary>Clicks the active element of that name once it exists and takes clicks; until then the step waits.</summary>
    private static bool Click(string name)
    {
        var target = GameObject.Find(name);
        return target is not null && ExecuteEvents.Execute<IPointerClickHandler>(target, h => h.OnPointerClick(new PointerEventData(0)));
    }

    private void Fail(ScriptStep step, string reason)
    {
        State = ScriptState.Failed;
        Failure = $"script line {step.Line} ({step.Verb} {step.Argument}): {reason}";
    }

    private void Remember(LogLevel level, string message)
    {
        lock (logLines)
            logLines.Add(message);
    }
}
