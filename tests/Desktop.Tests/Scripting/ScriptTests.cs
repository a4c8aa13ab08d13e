/*
 * Checks the script language that drives the game in automated runs: how lines of text become
 * steps, and how a runner carries the steps out on the engine. The parser tests compare the parts
 * of a step, or the reason a line is refused. The runner tests advance the engine by hand, each
 * frame in the order ApplyInput, EngineLoop.Tick, Update, until the runner leaves Running or the
 * frames run out. They use the engine's one world with its static input, scenes and data path,
 * which is why that class derives from WorldTest.
 */
using System.Numerics;
using Hollowtown.Desktop.Scripting;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;

namespace Hollowtown.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// A number after the argument is the timeout, so "wait-scene Menu 30" waits up to 30 seconds,
    /// but the only number of "wait 1.5" is its argument. For "tap MouseLeft 1" the number is the
    /// period, and it is added to the default timeout.
    /// </summary>
    [Theory]
    [InlineData("wait-scene Menu", "wait-scene", "Menu", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("wait-scene Menu 30", "wait-scene", "Menu", 30f)]
    [InlineData("expect-log \"Player Settings Load\" 5", "expect-log", "Player Settings Load", 5f)]
    [InlineData("  wait 1.5  ", "wait", "1.5", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("quit", "quit", "", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("click AcceptButton 4", "click", "AcceptButton", 4f)]
    [InlineData("type \"Walker\"", "type", "Walker", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("mouse-move 900,-12.5", "mouse-move", "900,-12.5", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("hit-enemy hurt:60 40", "hit-enemy", "hurt:60", 40f)]
    [InlineData("complete-tutorial skillPoints", "complete-tutorial", "skillPoints", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("press MouseLeft+W", "press", "MouseLeft+W", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("tap MouseLeft 1", "tap", "MouseLeft", 1f + ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("aim Zombie* 60", "aim", "Zombie*", 60f)]
    [InlineData("remove-file save.trv", "remove-file", "save.trv", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("friends accept 30", "friends", "accept", 30f)]
    [InlineData("wait-plate stranger", "wait-plate", "stranger", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("wait-plate friend:2 60", "wait-plate", "friend:2", 60f)]
    [InlineData("wait-rooms 1 40", "wait-rooms", "1", 40f)]
    [InlineData("signal master-saw-friend", "signal", "master-saw-friend", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("wait-signal joiner-saw-friend 90", "wait-signal", "joiner-saw-friend", 90f)]
    [InlineData("expect-voice Music 10", "expect-voice", "Music", 10f)]
    [InlineData("watch-drive 80 90", "watch-drive", "80", 90f)]
    public void ReadsSteps(string line, string verb, string argument, float timeout)
    {
        var steps = ScriptParser.Parse("# a comment\n\n" + line, out var error);
        Assert.Null(error);
        var step = Assert.Single(steps);
        Assert.Equal((verb, argument, timeout, 3), (step.Verb, step.Argument, step.TimeoutSeconds, step.Line));
    }

    /// <summary>
    /// For expect-distance the two numbers after the second name belong to the expected text and
    /// only a third is the timeout: "105 160 3" reads as 105 to 160 with 3 seconds, while "1 4"
    /// keeps the default timeout.
    /// </summary>
    [Theory]
    [InlineData("expect-value Stats.ZombieKilled \"10\" 120", "Stats.ZombieKilled", "10", 120f)]
    [InlineData("expect-text LevelBadge/Level \"{Level}\"", "LevelBadge/Level", "{Level}", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("expect-file analytics.jsonl \"PerformanceLowFps\" 30", "analytics.jsonl", "PerformanceLowFps", 30f)]
    [InlineData("expect-distance PlayerVehicle0 PlayerSpawnPoint 105 160 3", "PlayerVehicle0", "PlayerSpawnPoint 105 160", 3f)]
    [InlineData("expect-distance Player0 PlayerVehicle0 1 4", "Player0", "PlayerVehicle0 1 4", ScriptParser.DefaultTimeoutSeconds)]
    [InlineData("drag ShootButton/LayoutHandle -200,-100 5", "ShootButton/LayoutHandle", "-200,-100", 5f)]
    [InlineData("expect-at ShootButton 840,470", "ShootButton", "840,470", ScriptParser.DefaultTimeoutSeconds)]
    public void ReadsAnExpectationsNameTextAndTimeout(string line, string argument, string expected, float timeout)
    {
        var step = Assert.Single(ScriptParser.Parse(line, out var error));
        Assert.Null(error);
        Assert.Equal((argument, expected, timeout), (step.Argument, step.Expected, step.TimeoutSeconds));
    }

    /// <summary>
    /// Each reason is only a part of the message, so the wording around it may change. "hold W"
    /// lacks its seconds, "hold W+ 2" has an empty key name, "hold 3 0.1" gives a number where a
    /// key name belongs, and a distance of "4 1" has its least above its most.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step")]
    [InlineData("wait-scene", "needs an argument")]
    [InlineData("wait soon", "bad number")]
    [InlineData("wait-scene Menu -1", "bad timeout")]
    [InlineData("expect-log \"open", "unclosed quote")]
    [InlineData("hold W", "key names joined by '+'")]
    [InlineData("hold Jump 2", "key names joined by '+'")]
    [InlineData("hold W+ 2", "key names joined by '+'")]
    [InlineData("hold MouseWheel 2", "key names joined by '+'")]
    [InlineData("hold 3 0.1", "key names joined by '+'")]
    [InlineData("mouse-move 900", "needs DX,DY")]
    [InlineData("hit-enemy hard", "bad argument")]
    [InlineData("complete-tutorial flying", "bad argument")]
    [InlineData("expect-value Level 10", "quoted text")]
    [InlineData("expect-text Level \"1", "quoted text")]
    [InlineData("press Jump", "key names joined by '+'")]
    [InlineData("tap MouseLeft", "key names joined by '+'")]
    [InlineData("remove-file ../save.trv", "a file in the data folder")]
    [InlineData("remove-file ..", "a file in the data folder")]
    [InlineData("expect-file ../save.trv \"x\"", "a file in the data folder")]
    [InlineData("copy-file no/such/file.json", "a file that exists")]
    [InlineData("friends unfriend", "bad argument")]
    [InlineData("wait-plate enemy", "bad argument")]
    [InlineData("wait-plate friend:two", "bad argument")]
    [InlineData("wait-plate friend:2:3", "bad argument")]
    [InlineData("wait-rooms -1", "bad argument")]
    [InlineData("signal ../elsewhere", "a file in the data folder")]
    [InlineData("expect-distance Player0 PlayerVehicle0 4", "least and most metres")]
    [InlineData("expect-distance Player0 PlayerVehicle0 4 1", "least and most metres")]
    [InlineData("expect-distance Player0 PlayerVehicle0 near 4", "least and most metres")]
    [InlineData("watch-drive far", "metres the car is to go")]
    [InlineData("watch-drive 0", "metres the car is to go")]
    [InlineData("drag ShootButton", "X,Y in pixels")]
    [InlineData("expect-at ShootButton left", "X,Y in pixels")]
    public void RefusesBadLinesNamingTheLine(string line, string reason)
    {
        var steps = ScriptParser.Parse(line, out var error);
        // A refused script yields no steps at all, so a caller cannot run part of it by mistake.
        Assert.Empty(steps);
        Assert.Contains("line 1", error);
        Assert.Contains(reason, error);
    }
}

public sealed class ScriptRunnerTests : WorldTest
{
    /// <summary>
    /// The parse error is dropped, so a typing mistake in a test's script shows up only as a runner
    /// without steps. The callback answers false to every screenshot, which the last test relies
    /// on.
    /// </summary>
    private static ScriptRunner Runner(string script) =>
        new(ScriptParser.Parse(script, out _), _ => false);

    /// <summary>
    /// Advances a tenth of a second per frame, so 20 frames cover 2 seconds. A runner that is still
    /// waiting when the frames run out returns Running, and a later call carries on from where it
    /// stood.
    /// </summary>
    private static ScriptState RunFor(ScriptRunner runner, int frames)
    {
        for (var i = 0; i < frames && runner.State == ScriptState.Running; i++)
        {
            // Input has to be in place before the tick that reads it, and Update judges the step
            // on what that tick did.
            runner.ApplyInput();
            EngineLoop.Tick(0.1f);
            runner.Update();
        }
        return runner.State;
    }

    [Fact]
    public void PassesWhenEveryWaitIsMet()
    {
        SceneManager.Register("Menu", _ => Log.Info("Menu built"));
        // The scene's builder logs its line once, while the runner is still at an earlier step, so
        // expect-log has to accept a line written before its own turn.
        using var runner = Runner("wait 0.2\nwait-scene Menu\nexpect-log \"Menu built\"");
        EngineLoop.Tick(0.1f);
        SceneManager.LoadSceneAsync("Menu");
        Assert.Equal(ScriptState.Passed, RunFor(runner, 20));
    }

    [Fact]
    public void ASignalOfOneRunReleasesTheRunWaitingForIt_ThroughTheFolderAboveTheirDataFolders()
    {
        var shared = Directory.CreateTempSubdirectory("hollowtown-signals-").FullName;
        try
        {
            // The data path is one static for the process, so it is switched to the run being
            // driven before that run goes on. The two folders differ and share only their parent,
            // where the signal has to pass.
            Application.PersistentDataPath = Path.Combine(shared, "waiting");
            using var waiting = Runner("wait-signal go 5");
            // Five frames use 0.5 of the 5 seconds, so the wait is still open when the signal
            // comes.
            Assert.Equal(ScriptState.Running, RunFor(waiting, 5));

            Application.PersistentDataPath = Path.Combine(shared, "signalling");
            using var signalling = Runner("signal go");
            Assert.Equal(ScriptState.Passed, RunFor(signalling, 2));

            Application.PersistentDataPath = Path.Combine(shared, "waiting");
            Assert.Equal(ScriptState.Passed, RunFor(waiting, 2));
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }

    [Fact]
    public void FailsAWaitThatOutlivesItsTimeout()
    {
        using var runner = Runner("wait-scene Nowhere 0.5");
        // The 20 frames cover 2 seconds, well past the timeout of 0.5, so a wait that ignored it
        // would return Running instead.
        Assert.Equal(ScriptState.Failed, RunFor(runner, 20));
        Assert.Contains("line 1", runner.Failure);
    }

    [Fact]
    public void ADistanceThatNeverCameSaysWhereTheObjectStoodInstead()
    {
        // The car stands 3 and 4 metres off along two axes, so it is 5 metres from the spawn at
        // the origin, far below the 100 the script asks for.
        new GameObject("Car").Transform.Position = new(3f, 0f, 4f);
        _ = new GameObject("Spawn");

        using var runner = Runner("expect-distance Car Spawn 100 200 0.5");
        Assert.Equal(ScriptState.Failed, RunFor(runner, 20));
        Assert.Contains("timed out after 0.5 s; Car at 3.00, 0.00, 4.00, 5.00 m from Spawn", runner.Failure);
    }

    [Fact]
    public void ClicksANamedButtonThroughTheEventSystem()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform.Of(canvas.GameObject);
        var element = new GameObject("Go", canvas.Transform);
        RectTransform.Of(element).Place(new(0.5f, 0.5f), new(200f, 80f));
        element.AddComponent<Image>();
        var button = element.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The click waits for the element to be shown first, and the count of exactly one catches
        // a press that is handled twice.
        using var runner = Runner("wait-visible Go\nclick Go");
        Assert.Equal(ScriptState.Passed, RunFor(runner, 20));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WaitsUntilANamedElementIsNoLongerShown()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform.Of(canvas.GameObject);
        var element = new GameObject("Badge", canvas.Transform);
        RectTransform.Of(element).Place(new(0.5f, 0.5f), new(20f, 20f));

        using var runner = Runner("wait-hidden Badge 1");
        // Half of the one second timeout passes here with the badge shown. Hiding it must then end
        // the wait within the other half, before it would fail.
        Assert.Equal(ScriptState.Running, RunFor(runner, 5));
        element.SetActive(false);
        Assert.Equal(ScriptState.Passed, RunFor(runner, 5));
    }

    [Fact]
    public void HoldsKeysTogetherForTheirTime()
    {
        // The loop is written out here, unlike RunFor, because the keys must be read between
        // ApplyInput and the tick.
        using var runner = Runner("hold LeftShift+W 0.3");
        var heldFrames = 0;
        for (var i = 0; i < 20 && runner.State == ScriptState.Running; i++)
        {
            runner.ApplyInput();
            if (KeyboardInput.GetKey(Key.W) && KeyboardInput.GetKey(Key.LeftShift))
                heldFrames++;
            EngineLoop.Tick(0.1f);
            runner.Update();
        }
        Assert.Equal(ScriptState.Passed, runner.State);
        // 0.3 seconds at 0.1 a frame are three frames; a fourth is allowed for a hold that ends
        // one frame late.
        Assert.InRange(heldFrames, 3, 4);
    }

    [Fact]
    public void HoldsAMouseButtonWithAKeyAndMovesTheMouseOnce()
    {
        using var runner = Runner("hold MouseLeft+W 0.3\nmouse-move 40,-5");
        var (heldFrames, moved, movedFrames) = (0, Vector2.Zero, 0);
        for (var i = 0; i < 20 && runner.State == ScriptState.Running; i++)
        {
            runner.ApplyInput();
            if (MouseInput.GetButton(PointerButton.Left) && KeyboardInput.GetKey(Key.W))
                heldFrames++;
            // Summing the movement and counting its frames tells one move of 40,-5 from a move
            // that is repeated or spread over several frames.
            if (MouseInput.Delta != Vector2.Zero)
                (moved, movedFrames) = (moved + MouseInput.Delta, movedFrames + 1);
            EngineLoop.Tick(0.1f);
            runner.Update();
        }
        Assert.Equal(ScriptState.Passed, runner.State);
        Assert.InRange(heldFrames, 3, 4);
        // The script never releases the button, so hold has to let go of it by itself.
        Assert.False(MouseInput.GetButton(PointerButton.Left));
        Assert.Equal((new Vector2(40f, -5f), 1), (moved, movedFrames));
    }

    [Fact]
    public void PressedKeysStayDownOverLaterStepsUntilReleased()
    {
        // W is down for the first wait only, while the mouse button, which no step releases, stays
        // down through the second.
        using var runner = Runner("press MouseLeft+W\nwait 0.3\nrelease W\nwait 0.2");
        var (both, leftOnly, released) = (0, 0, false);
        for (var i = 0; i < 20 && runner.State == ScriptState.Running; i++)
        {
            runner.ApplyInput();
            if (MouseInput.GetButton(PointerButton.Left) && KeyboardInput.GetKey(Key.W))
                both++;
            else if (MouseInput.GetButton(PointerButton.Left))
                leftOnly++;
            // A key-up may be seen in a single frame, so the flag gathers it over all of them.
            released |= KeyboardInput.GetKeyUp(Key.W);
            EngineLoop.Tick(0.1f);
            runner.Update();
        }
        Assert.Equal(ScriptState.Passed, runner.State);
        // The wait of 0.3 seconds gives at least three frames with both down; the upper bound
        // leaves room for the frames in which the steps change over.
        Assert.InRange(both, 3, 5);
        Assert.InRange(leftOnly, 2, 4);
        Assert.True(released);
    }

    [Fact]
    public void TappedKeysGoDownOncePerPeriodUntilReleased()
    {
        // the run outlasts a fourth period, so a fourth press would show a tap that outlived its release
        using var runner = Runner("tap MouseLeft 1\nwait 2.5\nrelease MouseLeft\nwait 1");
        var presses = 0;
        for (var i = 0; i < 60 && runner.State == ScriptState.Running; i++)
        {
            runner.ApplyInput();
            // GetButtonDown marks the frame in which the button goes down, so this counts presses
            // and not the frames it is held.
            presses += MouseInput.GetButtonDown(PointerButton.Left) ? 1 : 0;
            EngineLoop.Tick(0.1f);
            runner.Update();
        }
        Assert.Equal(ScriptState.Passed, runner.State);
        // With a period of 1 second the presses fall at about 0, 1 and 2 seconds, before the
        // release at 2.5.
        Assert.Equal(3, presses);
        Assert.False(MouseInput.GetButton(PointerButton.Left));
    }

    [Fact]
    public void ExpectsALabelsTextUnderItsParent()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform.Of(canvas.GameObject);
        // Both labels are called Amount, so only the parent's name in the path tells them apart.
        foreach (var (name, text) in new[] { ("Gems", "7"), ("Gold", "250") })
        {
            var pill = new GameObject(name, canvas.Transform);
            RectTransform.Of(pill).Place(new(0.5f, 0.5f), new(100f, 40f));
            var label = new GameObject("Amount", pill.Transform).AddComponent<RichText>();
            RectTransform.Of(label.GameObject).Stretch();
            label.Text = text;
        }
        using var passes = Runner("expect-text Gold/Amount \"250\"");
        Assert.Equal(ScriptState.Passed, RunFor(passes, 3));
        // Gems shows 7, so finding 250 here would mean that the label was matched without its
        // parent.
        using var fails = Runner("expect-text Gems/Amount \"250\" 0.3");
        Assert.Equal(ScriptState.Failed, RunFor(fails, 10));
    }

    [Fact]
    public void AimTurnsTheViewOntoTheNearestTargetInSight()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        // The nearer zombie stands behind the wall, which reaches 1.5 to either side at a depth of
        // 4. The line to the farther one crosses that depth at 3.2 and stays clear, so Zombie2 is
        // the nearest in sight.
        Box("Zombie1", new Vector3(0f, 0f, 6f), Vector3.One);
        Box("Wall", new Vector3(0f, 0f, 4f), new Vector3(3f, 3f, 0.2f));
        Box("Zombie2", new Vector3(8f, 0f, 10f), Vector3.One);
        using var runner = Runner("aim Zombie* 5");
        var yaw = 0f;
        // 200 frames of 0.02 seconds are 4 seconds, less than the step's timeout of 5. Each turn
        // of the camera feeds the next ApplyInput, so the aim corrects itself frame by frame.
        for (var i = 0; i < 200 && runner.State == ScriptState.Running; i++)
        {
            runner.ApplyInput();
            // a look controller: a fifth of a degree per pixel
            yaw += MouseInput.Delta.X * 0.2f;
            camera.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
            EngineLoop.Tick(0.02f);
            runner.Update();
        }
        Assert.Equal(ScriptState.Passed, runner.State);
        // The target lies 8 to the side and 10 ahead, and the arctangent of 0.8 is about 38.66
        // degrees.
        Assert.InRange(yaw, 38.6f - 1f, 38.6f + 1f);
    }

    [Fact]
    public void ReadsRecordValuesByPathInTheInvariantCulture()
    {
        var record = new { Level = 3, Stats = new { Ratio = 1.5f } };
        Assert.Equal("3", ScriptValues.Read(record, "Level"));
        // The path is in lower case while the members are not, so names match without regard to
        // case; the decimal point must not follow the machine's culture.
        Assert.Equal("1.5", ScriptValues.Read(record, "stats.ratio"));
        Assert.Null(ScriptValues.Read(record, "Stats.Missing"));
    }

    /// <summary>
    /// Makes a collider without anything drawn, which is enough for aim to find a target and for
    /// the wall to hide one. The position is the middle of the box.
    /// </summary>
    private static void Box(string name, Vector3 at, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.size = size;
        box.Transform.Position = at;
    }

    [Fact]
    public void AScreenshotThatCannotBeTakenFails()
    {
        // The callback given by Runner answers false, and the step has to turn that into a failure
        // within two frames.
        using var runner = Runner("screenshot out.png");
        Assert.Equal(ScriptState.Failed, RunFor(runner, 2));
    }
}
