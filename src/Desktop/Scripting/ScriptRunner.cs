using System.Globalization;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.Scripting;

public enum ScriptState
{
    Running,
    Passed,
    Failed,
}

/// <summary>
/// Plays a script one step at a time, checked after every frame; a wait that outlives its timeout fails the run.
/// Time counts in real seconds of the frame loop, so a frozen game clock cannot hang a script.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly Func<string, bool> takeScreenshot;
    private readonly List<string> logLines = [];
    private int index;
    private float stepStarted;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps, Func<string, bool> takeScreenshot)
    {
        this.steps = steps;
        this.takeScreenshot = takeScreenshot;
        Log.MessageLogged += Remember;
        stepStarted = Time.RealtimeSinceStartup;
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
            var elapsed = Time.RealtimeSinceStartup - stepStarted;
            if (!TryRun(step, elapsed))
            {
                if (elapsed > step.TimeoutSeconds)
                    Fail(step, $"timed out after {step.TimeoutSeconds:0.#} s");
                break;
            }
            index++;
            stepStarted = Time.RealtimeSinceStartup;
        }
        return State;
    }

    public void Dispose() => Log.MessageLogged -= Remember;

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
            case "screenshot":
                if (!takeScreenshot(step.Argument))
                    Fail(step, "the screenshot could not be taken");
                return true;
            case "hold":
                var holding = elapsed < step.HoldSeconds;
                foreach (var key in step.Argument.Split('+'))
                    KeyboardInput.SetKey(Enum.Parse<Key>(key), holding);
                return !holding;
            case "quit":
                State = ScriptState.Passed;
                return true;
            default:
                Fail(step, "unknown step");
                return true;
        }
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
