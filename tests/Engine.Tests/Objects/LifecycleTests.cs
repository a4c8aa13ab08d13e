/*
 * Pins down when the engine calls each component callback. A Recorder writes the name of every
 * callback it receives to a journal list, with its label in front if it has one, and the tests
 * compare that list with the expected order. Tick advances a number of frames of a given length;
 * the frame length decides how many fixed steps run, one for each 0.02 of game time. Many tests
 * clear the journal after setup so that only the calls under test remain.
 */
namespace Hollowtown.Engine.Tests.Objects;

public sealed class LifecycleTests : WorldTest
{
    /// <summary>
    /// The object is switched off before the component is added, because adding it to an active
    /// object would run Awake at once, before the journal and label are set. Activating it
    /// afterwards sends Awake and OnEnable to the given journal.
    /// </summary>
    private static Recorder Create(List<string> journal, string label = "", bool active = true)
    {
        var gameObject = new GameObject(label.Length == 0 ? "Recorded" : label);
        gameObject.SetActive(false);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.journal = journal;
        recorder.label = label;
        gameObject.SetActive(active);
        return recorder;
    }

    [Fact]
    public void CallbacksRunInFrameOrder()
    {
        var journal = new List<string>();
        var recorder = new GameObject("Recorded").AddComponent<Recorder>();
        // Awake and OnEnable have already run and gone to the recorder's earlier list, so the new
        // one starts empty.
        recorder.journal = journal;
        Assert.Empty(journal);

        Tick(1, 0.02f);
        Assert.Equal(["Start", "FixedUpdate", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void WakeAndEnableRunAtCreationWhenActive()
    {
        var gameObject = new GameObject("Recorded");
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.journal.Add("first");
        Assert.Equal(["Awake", "OnEnable", "first"], recorder.journal);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationOnly()
    {
        var journal = new List<string>();
        var recorder = Create(journal, active: false);
        Assert.Empty(journal);

        recorder.GameObject.SetActive(true);
        // The second activation brings only OnEnable, as Awake runs once in a component's life.
        recorder.GameObject.SetActive(false);
        recorder.GameObject.SetActive(true);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable"], journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheChildren()
    {
        var journal = new List<string>();
        var parent = Create(journal, "parent");
        var child = Create(journal, "child");
        child.Transform.SetParent(parent.Transform);
        journal.Clear();

        parent.GameObject.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only its state in the hierarchy
        // follows the parent.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], journal);
    }

    [Fact]
    public void DisabledComponentSkipsUpdatesAndStartWaitsForEnable()
    {
        var journal = new List<string>();
        var recorder = Create(journal);
        // Disabled before its first frame, the component has not had Start yet, so Start must wait
        // until it is enabled again.
        recorder.Enabled = false;
        Tick(2, 0.01f);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], journal);

        journal.Clear();
        recorder.Enabled = true;
        Tick(1, 0.01f);
        Assert.Equal(["OnEnable", "Start", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var journal = new List<string>();
        var recorder = Create(journal);
        // Frames of 0.001 are far shorter than a fixed step, which keeps FixedUpdate out of the
        // journal.
        Tick(1, 0.001f);
        journal.Clear();

        EngineObject.Destroy(recorder.GameObject);
        // Destroy only marks the object: it still gets this frame's Update and LateUpdate before
        // OnDisable and OnDestroy.
        Assert.True(recorder.GameObject.Alive());
        Tick(1, 0.001f);
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], journal);
        Assert.False(recorder.GameObject.Alive());
        Assert.False(recorder.Alive());
        Assert.Null(EngineObject.FindFirstObjectByType<Recorder>());
    }

    [Fact]
    public void DelayedDestroyWaitsInGameTime()
    {
        var gameObject = new GameObject("Doomed");
        EngineObject.Destroy(gameObject, 0.25f);
        // After two frames 0.2 has passed, less than the delay of 0.25; the third frame brings it
        // to 0.3.
        Tick(2, 0.1f);
        Assert.True(gameObject.Alive());
        Tick(1, 0.1f);
        Assert.False(gameObject.Alive());
    }

    [Fact]
    public void DestroyingAComponentKeepsItsObject()
    {
        var journal = new List<string>();
        var recorder = Create(journal);
        EngineObject.Destroy(recorder);
        Tick(1, 0.01f);
        Assert.True(recorder.GameObject.Alive());
        Assert.Null(recorder.GameObject.GetComponent<Recorder>());
        Assert.Contains("OnDestroy", journal);
    }

    [Fact]
    public void FixedStepsFollowGameTime()
    {
        var journal = new List<string>();
        Create(journal);
        Tick(1, 0.1f);
        // A frame of 0.1 holds five fixed steps of 0.02.
        Assert.Equal(5, journal.Count(e => e == "FixedUpdate"));

        journal.Clear();
        // With game time stopped no fixed step falls due, yet Update still runs once per frame.
        Time.TimeScale = 0f;
        Tick(3, 0.1f);
        Assert.DoesNotContain("FixedUpdate", journal);
        Assert.Equal(3, journal.Count(e => e == "Update"));
    }

    [Fact]
    public void PauseAndQuitReachActiveComponents()
    {
        var journal = new List<string>();
        Create(journal, "on");
        Create(journal, "off", active: false);
        journal.Clear();

        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        EngineLoop.Quit();
        // The inactive "off" recorder receives none of the three calls.
        Assert.Equal(["on.Pause", "on.Resume", "on.Quit"], journal);
    }

    [Fact]
    public void PauseAndQuitStoreThePreferences()
    {
        var file = Path.Combine(DataFolder, Preferences.FileName);
        Preferences.SetInt("Volume", 3);
        // Nothing here calls Preferences.Save, so the file can only come from the pause itself.
        EngineLoop.SetPaused(true);
        Assert.True(File.Exists(file));

        // The file already holds 3 from the pause, so finding 4 shows that quitting saved again.
        Preferences.SetInt("Volume", 4);
        EngineLoop.Quit();
        Assert.Contains("4", File.ReadAllText(file));
    }

    [Fact]
    public void ExceptionInOneCallbackDoesNotStopTheOthers()
    {
        var journal = new List<string>();
        // The faulty component throws in the same frame in which the recorder must still get its
        // Update.
        new GameObject("Faulty").AddComponent<Faulty>();
        Create(journal);
        Tick(1, 0.01f);
        Assert.Contains("Update", journal);
        Logs.Expect("Faulty");
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}
