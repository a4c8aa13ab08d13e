/*
 * Drives the game from a list of parsed steps, in a cycle of two halves around each engine frame.
 * ApplyInput runs before the frame and writes the current step's pointer, key and text input, plus
 * whatever earlier steps left held, tapped or aimed. Update runs after it and asks TryRun whether
 * the step at index is done. Input steps need both halves and share fields such as pressedAt,
 * typed, moved and dragFrom: ApplyInput sets them, TryRun checks and clears them. Arguments must
 * come checked from ScriptParser, since several are parsed here with no fallback.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Desktop.Scripting;

/// <summary>
/// Running is the only state that can change; once Passed or Failed, Update does no more and
/// ApplyInput writes no more steps.
/// </summary>
public enum ScriptState
{
    Running,
    Passed,
    Failed,
}

/// <summary>
/// Plays a script one step at a time, checked after every frame; a wait that outlives its timeout fails the run.
/// Time counts in real seconds of the frame loop (or the host's clock), so a frozen game clock cannot hang a script. While a script runs
/// it owns the input: clicks come from a pointer of its own and keys from its steps, never from the devices.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly Func<string, bool> takeScreenshot;
    /// <summary>
    /// Holds the messages since construction and is not cleared between steps, so expect-log also
    /// finds text logged before its own step began. Lock it for every access.
    /// </summary>
    private readonly List<string> logLines = [];
    private const int ScriptPointerId = 1000;
    private const int DragFrames = 10;
    private const float AtTolerancePixels = 2f;
    // a tapped key is down for this share of each period, long enough for a frame of a slow machine to see it
    private const float TapDownShare = 0.4f;

    private readonly Func<float> clock;
    private int index;
    private float stepStarted;
    private float stepStartedInFrames;
    /// <summary>
    /// Kept from press to release, so both land on the same point even if the element moves
    /// meanwhile. Null means the click has not pressed yet.
    /// </summary>
    private Vector2? pressedAt;
    private bool typed;
    private bool moved;
    /// <summary>
    /// Null until the element is found, so a drag waits for it to show.
    /// </summary>
    private Vector2? dragFrom;
    private int dragFrame;
    private readonly HashSet<string> pressed = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Names let go since the last ApplyInput, which writes them up once and then forgets them.
    /// </summary>
    private readonly HashSet<string> releasing = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// One entry a name, so tapping a key again restarts its period instead of adding a second
    /// rhythm.
    /// </summary>
    private readonly Dictionary<string, (float Started, float Period)> tapping = new(StringComparer.OrdinalIgnoreCase);
    private string? aimAt;
    private Transform? aimedAt;
    private DriveWatch? driveWatch;

    /// <param name="clock">Seconds for waits and timeouts; a headless run that races through frames passes the wall clock, since backend and network replies take real time.</param>
    public ScriptRunner(IReadOnlyList<ScriptStep> steps, Func<string, bool> takeScreenshot, Func<float>? clock = null)
    {
        this.steps = steps;
        this.takeScreenshot = takeScreenshot;
        this.clock = clock ?? (() => Time.RealtimeSinceStartup);
        Log.MessageLogged += Remember;
        stepStarted = Seconds;
        stepStartedInFrames = Time.RealtimeSinceStartup;
    }

    public ScriptState State { get; private set; } = ScriptState.Running;

    public string? Failure { get; private set; }

    /// <summary>Runs every step that is ready now; called once a frame after the engine's frame.</summary>
    public ScriptState Update()
    {
        while (State == ScriptState.Running)
        {
            // An empty list passes at once. ScriptParser.Parse also returns an empty list on an
            // error, so the caller has to look at that error first.
            if (index >= steps.Count)
            {
                State = ScriptState.Passed;
                break;
            }
            var step = steps[index];
            var elapsed = Seconds - stepStarted;
            // The step is tried before its timeout is looked at, so one that comes true on a late
            // frame still passes.
            if (!TryRun(step, elapsed))
            {
                if (elapsed > step.TimeoutSeconds)
                    Fail(step, $"timed out after {step.TimeoutSeconds:0.#} s{WhereItStood(step)}");
                break;
            }
            // Both start times are reset with the index, and the loop goes on, so steps that are
            // ready at once, such as press followed by tap, share one frame.
            index++;
            stepStarted = Seconds;
            stepStartedInFrames = Time.RealtimeSinceStartup;
        }
        return State;
    }

    /// <summary>The input step of a scripted frame, before the engine's frame: the script's clicks, keys and text.</summary>
    public void ApplyInput()
    {
        PointerInput.BeginFrame();
        KeyboardInput.BeginFrame();
        MouseInput.BeginFrame();
        if (State != ScriptState.Running || index >= steps.Count)
            return;
        // Order matters: held keys go down first, then released ones go up. A key released and
        // pressed again within one Update is in both sets, so it ends this frame up and goes down
        // on the next.
        SetHeld(pressed, true);
        SetHeld(releasing, false);
        releasing.Clear();
        // With a period of 0.5 s the key is down for the first 0.2 s of each round: at 1.1 s the
        // remainder is 0.1, so down; at 1.3 s it is 0.3, so up. The parser only lets periods above
        // zero through.
        foreach (var (name, tap) in tapping)
            SetHeld([name], (Seconds - tap.Started) % tap.Period < tap.Period * TapDownShare);
        // Runs whatever the current step is, so the view keeps following while later steps play.
        // The root found last is handed to the next lookup.
        if (aimAt is not null && Camera.Main is { } view && ScriptAim.Target(aimAt, view, aimedAt) is { } aim)
        {
            aimedAt = aim.Root;
            MouseInput.AddDelta(ScriptAim.Step(ScriptAim.Offset(view, aim.Point)));
        }
        var step = steps[index];
        switch (step.Verb)
        {
            // A click takes two frames: this one presses, the next releases. While the element is
            // not visible nothing is pressed and the step goes on waiting.
            case "click" when pressedAt is null:
                if (FindVisible(step.Argument) is { } target)
                {
                    pressedAt = target.PixelRect.Center;
                    PointerInput.SetPointer(ScriptPointerId, pressedAt.Value, pressed: true);
                }
                break;
            case "click":
                PointerInput.SetPointer(ScriptPointerId, pressedAt!.Value, pressed: false);
                break;
            case "type" when !typed:
                KeyboardInput.AddText(step.Argument);
                typed = true;
                break;
            // Written each frame, so the frame after the time is up sends the release that TryRun
            // waits for.
            case "hold":
                var holding = HeldSeconds < step.HoldSeconds;
                foreach (var key in Keys(step))
                    KeyboardInput.SetKey(key, holding);
                foreach (var button in MouseButtons(step))
                    MouseInput.SetButton(button, holding);
                break;
            case "drag" when dragFrom is null:
                if (FindVisible(step.Argument) is { } grabbed)
                {
                    dragFrom = grabbed.PixelRect.Center;
                    dragFrame = 0;
                    PointerInput.SetPointer(ScriptPointerId, dragFrom.Value, pressed: true);
                }
                break;
            // The press frame is followed by ten moves and a release. For a move of 50 pixels,
            // frame 3 stands at 50 * 3 / 10 = 15; frame 11 is capped at the full 50 and lets go
            // there.
            case "drag" when ScriptParser.TryParseMove(step.Expected, out var by):
                dragFrame++;
                PointerInput.SetPointer(ScriptPointerId, dragFrom!.Value + by * Math.Min(dragFrame, DragFrames) / DragFrames, pressed: dragFrame <= DragFrames);
                break;
            case "mouse-move" when !moved:
                if (ScriptParser.TryParseMove(step.Argument, out var delta))
                    MouseInput.AddDelta(delta);
                moved = true;
                break;
        }
    }

    public void Dispose() => Log.MessageLogged -= Remember;

    private float Seconds => clock();

    // Keys are held for the frame loop's seconds, so a walk covers the same ground however fast a headless run races.
    private float HeldSeconds => Time.RealtimeSinceStartup - stepStartedInFrames;

    /// <summary>
    /// True ends the step, false asks again next frame, so a case may run many times and must not
    /// repeat a side effect before it passes.
    /// </summary>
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
            case "wait-visible":
                return FindVisible(step.Argument) is not null;
            case "wait-hidden":
                return FindVisible(step.Argument) is null;
            case "click":
                // Passes only after the release has gone in; pressedAt is cleared so that the next
                // click starts with a press.
                if (pressedAt is null || PointerInput.TryGet(ScriptPointerId, out var pointer) && pointer.IsPressed)
                    return false;
                pressedAt = null;
                return true;
            case "type":
                if (!typed)
                    return false;
                typed = false;
                return true;
            case "hold":
                return HeldSeconds >= step.HoldSeconds && !Keys(step).Any(KeyboardInput.GetKey) && !MouseButtons(step).Any(MouseInput.GetButton);
            case "drag":
                if (dragFrom is null || dragFrame <= DragFrames || PointerInput.TryGet(ScriptPointerId, out var held) && held.IsPressed)
                    return false;
                dragFrom = null;
                return true;
            case "expect-at":
                // The tolerance is a circle, not a box: 1.5 pixels off on both axes is about 2.12
                // away and does not pass.
                return ScriptParser.TryParseMove(step.Expected, out var point) && FindVisible(step.Argument) is { } placed
                    && Vector2.Distance(placed.PixelRect.Center, point) <= AtTolerancePixels;
            case "mouse-move":
                if (!moved)
                    return false;
                moved = false;
                return true;
            case "press":
                pressed.UnionWith(step.Argument.Split('+'));
                return true;
            case "tap":
                // For a tap, HoldSeconds carries the period, not a length of holding.
                foreach (var name in step.Argument.Split('+'))
                    tapping[name] = (Seconds, step.HoldSeconds);
                return true;
            case "release":
                var names = step.Argument.Split('+');
                pressed.ExceptWith(names);
                foreach (var name in names)
                    tapping.Remove(name);
                releasing.UnionWith(names);
                return true;
            case "aim":
                if (step.Argument == "off")
                {
                    (aimAt, aimedAt) = (null, null);
                    return true;
                }
                // Set before the check, so ApplyInput can start turning the view; the step passes
                // once the target is in sight and near enough to the centre.
                aimAt = step.Argument;
                return Camera.Main is { } camera && ScriptAim.Target(aimAt, camera, aimedAt) is { InSight: true } target
                    && ScriptAim.Offset(camera, target.Point).Length() <= ScriptAim.CentredPixels;
            case "expect-value":
                // Fill gives null while a placeholder has no value, which equals no value read, so
                // the step waits.
                return ScriptValues.Read(step.Argument) is { } value && value == ScriptValues.Fill(step.Expected);
            case "expect-text":
                return FindVisible(step.Argument)?.GameObject.GetComponent<TextLabel>() is { } label && label.Text == ScriptValues.Fill(step.Expected);
            case "remove-file":
                File.Delete(Path.Combine(Application.PersistentDataPath, step.Argument));
                return true;
            case "copy-file":
                // Only the file name is kept: "fixtures/save.json" lands as "save.json" in the
                // data folder.
                File.Copy(step.Argument, Path.Combine(Application.PersistentDataPath, Path.GetFileName(step.Argument)), overwrite: true);
                return true;
            case "expect-file":
                return ContainsText(Path.Combine(Application.PersistentDataPath, step.Argument), step.Expected);
            case "signal":
                File.WriteAllText(SignalPath(step.Argument), "");
                return true;
            case "wait-signal":
                return File.Exists(SignalPath(step.Argument));
            case "expect-voice":
                return AudioPlayback.Voices.Any(v => PlaysThrough(v.Group, step.Argument));
            case "screenshot":
                if (!takeScreenshot(step.Argument))
                    Fail(step, "the screenshot could not be taken");
                // Returns true even after Fail, because the changed state already ends the loop in
                // Update.
                return true;
            case "expect-distance":
                return ScriptDistance.IsWithin(step.Argument, step.Expected);
            case "watch-drive":
                // Made on the first try and kept across frames, as Observe is asked once a frame;
                // dropped at the end so a later watch-drive starts afresh.
                driveWatch ??= new DriveWatch(float.Parse(step.Argument, CultureInfo.InvariantCulture));
                if (!driveWatch.Observe())
                    return false;
                driveWatch = null;
                return true;
            case "quit":
                State = ScriptState.Passed;
                return true;
            case var verb when ScriptParser.GameSteps.Verbs.Contains(verb):
                return ScriptParser.GameSteps.TryTake(verb, step.Argument);
            default:
                Fail(step, "unknown step");
                return true;
        }
    }

    private static string WhereItStood(ScriptStep step) =>
        step.Verb == "expect-distance" ? "; " + ScriptDistance.Describe(step.Argument, step.Expected) : "";

    /// <summary>
    /// The trailing separator has to go first, or GetDirectoryName would return the data folder
    /// itself: "/run/player1/" with the name "ready" gives "/run/ready.signal".
    /// </summary>
    private static string SignalPath(string name) =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Application.PersistentDataPath)) ?? ".", name + ".signal");

    private static bool ContainsText(string path, string text)
    {
        try
        {
            // the game may be writing the file, so it is read without locking it
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A missing or locked file counts as not holding the text yet, so the step tries again
            // until its timeout.
            return false;
        }
    }

    private static bool PlaysThrough(AudioMixerGroup? group, string name)
    {
        // Climbs from the voice's own group to the root, so a sound in a child group also counts
        // for its parents; no group gives false.
        for (var at = group; at is not null; at = at.Parent)
        {
            if (at.Name == name)
                return true;
        }
        return false;
    }

    private static IEnumerable<Key> Keys(ScriptStep step) => Keys(step.Argument.Split('+'));

    /// <summary>
    /// Mouse names are left out here and picked up by MouseButtons, so "W+MouseLeft" splits between
    /// the two. Enum.Parse throws on an unknown name, which the parser's IsKey rules out.
    /// </summary>
    private static IEnumerable<Key> Keys(IEnumerable<string> names) =>
        names.Where(k => !ScriptParser.TryParseMouseButton(k, out _)).Select(k => Enum.Parse<Key>(k, ignoreCase: true));

    private static IEnumerable<PointerButton> MouseButtons(ScriptStep step) => MouseButtons(step.Argument.Split('+'));

    private static IEnumerable<PointerButton> MouseButtons(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (ScriptParser.TryParseMouseButton(name, out var button))
                yield return button;
        }
    }

    private static void SetHeld(IEnumerable<string> names, bool down)
    {
        foreach (var key in Keys(names))
            KeyboardInput.SetKey(key, down);
        foreach (var button in MouseButtons(names))
            MouseInput.SetButton(button, down);
    }

    /// <summary>The first active interface element of that name (or path of names, "Parent/Child") on a shown canvas.</summary>
    private static RectTransform? FindVisible(string path)
    {
        var names = path.Split('/');
        foreach (var rect in EngineObject.FindObjectsByType<RectTransform>())
        {
            if (IsAt(rect.Transform, names) && rect.RootCanvas is { IsActiveAndEnabled: true } && rect.PixelRect.Width > 0f)
                return rect;
        }
        return null;
    }

    private static bool IsAt(Transform transform, string[] names)
    {
        Transform? at = transform;
        // Matched from the last name upwards through direct parents: "Shop/Buy" needs an element
        // Buy right under Shop, while anything may stand above Shop.
        for (var i = names.Length - 1; i >= 0; i--, at = at.Parent)
        {
            if (at is null || at.GameObject.Name != names[i])
                return false;
        }
        return true;
    }

    private void Fail(ScriptStep step, string reason)
    {
        State = ScriptState.Failed;
        Failure = $"script line {step.Line} ({step.Verb} {step.Argument}): {reason}";
    }

    private void Remember(LogLevel level, string message)
    {
        // Takes the same lock as expect-log, so a message from another thread cannot change the
        // list while it is searched.
        lock (logLines)
            logLines.Add(message);
    }
}
