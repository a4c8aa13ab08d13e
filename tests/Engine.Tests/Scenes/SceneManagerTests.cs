/*
 * Checks loading, activating, replacing and unloading scenes, and what happens to the objects in
 * them. RegisterScene stores a builder under a name; a load then runs that builder over one or
 * more frames, and its object reports life-cycle calls to the shared journal. Loads advance only
 * when Tick runs, so the tests start an operation, tick, and then look at the scene manager.
 * Object references taken before a switch are used afterwards to see which objects survived.
 */
using System.Collections;

namespace Hollowtown.Engine.Tests.Scenes;

public sealed class SceneManagerTests : WorldTest
{
    private readonly List<string> journal = [];

    private void RegisterScene(string name, int steps = 1)
    {
        SceneManager.Register(name, scene => Build(name, steps));
    }

    /// <summary>
    /// Each yielded fraction is the progress so far and ends the work for that frame; with one step
    /// nothing is yielded and the scene is built in one go. Journal and label are assigned after
    /// AddComponent, yet Awake still finds them, because objects of a loading scene wake only on
    /// activation.
    /// </summary>
    private IEnumerator Build(string name, int steps)
    {
        for (var i = 1; i < steps; i++)
            yield return (float)i / steps;
        var recorder = new GameObject(name + "Object").AddComponent<Recorder>();
        recorder.journal = journal;
        recorder.label = name;
    }

    /// <summary>
    /// Building covers the first 90 percent of the progress, so the builder's 0.25, 0.5 and 0.75
    /// appear as 0.225, 0.45 and 0.675. While activation is held, progress rests at 0.9 and the
    /// scene counts as open, but none of its objects has woken. Allowing activation finishes the
    /// load in the next frame.
    /// </summary>
    [Fact]
    public void HeldActivationStopsAtNinetyPercentUntilAllowed()
    {
        RegisterScene("Menu", steps: 4);
        var operation = SceneManager.LoadSceneAsync("Menu");
        operation.AllowSceneActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Tick();
            progress.Add(operation.Progress);
        }
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f], progress, new ToleranceComparer());
        Assert.False(operation.IsDone);
        Assert.Empty(journal);
        Assert.True(SceneManager.IsSceneOpen("Menu"));

        operation.AllowSceneActivation = true;
        Tick();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.Equal(["Menu.Awake", "Menu.OnEnable"], journal);
    }

    /// <summary>
    /// Reader is created before Source, so it reads 42 only if Source's Awake has run before
    /// Reader's Start. Otherwise it would see the field's default of 0.
    /// </summary>
    [Fact]
    public void StartRunsAfterEveryObjectOfTheSceneWoke()
    {
        SceneManager.Register("Pair", _ =>
        {
            new GameObject("Reader").AddComponent<Reader>();
            new GameObject("Source").AddComponent<Source>();
        });
        SceneManager.LoadScene("Pair");
        Tick();
        Tick();
        Assert.Equal(42, EngineObject.FindFirstObjectByType<Reader>()!.seen);
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsPersistentObjects()
    {
        RegisterScene("First");
        RegisterScene("Second");
        SceneManager.LoadScene("First");
        Tick();
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var first = GameObject.Find("FirstObject")!;

        // The handler is added after the first load, so the list holds only the switch from First
        // to Second. The old scene may be null in this event, hence the conditional access.
        var changes = new List<string>();
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add($"{from?.Name}->{to.Name}");
        SceneManager.LoadSceneAsync("Second");
        Tick(2);

        Assert.False(first.Alive());
        Assert.True(kept.Alive());
        Assert.Equal(SceneManager.PersistentSceneName, kept.Scene.Name);
        Assert.Equal(["First->Second"], changes);
        Assert.Contains("First.OnDestroy", journal);
    }

    /// <summary>
    /// An additive load leaves the active scene as it was; District becomes active only through
    /// SetActiveScene. Unloading it while active must hand that role back to Logic and leave
    /// Logic's objects alone.
    /// </summary>
    [Fact]
    public void AdditiveScenesOpenBesideAndUnloadAlone()
    {
        RegisterScene("Logic");
        RegisterScene("District");
        SceneManager.LoadScene("Logic");
        Tick();
        var loadedNotices = new List<string>();
        SceneManager.SceneLoaded += (scene, mode) => loadedNotices.Add($"{scene.Name}:{mode}");

        var load = SceneManager.LoadSceneAsync("District", LoadSceneMode.Additive);
        Tick(2);
        Assert.True(load.IsDone);
        Assert.Equal("Logic", SceneManager.GetActiveScene().Name);
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("District")!));
        Assert.Equal(["District:Additive"], loadedNotices);

        var district = GameObject.Find("DistrictObject")!;
        var unload = SceneManager.UnloadSceneAsync("District")!;
        Tick();
        Assert.True(unload.IsDone);
        Assert.False(district.Alive());
        Assert.False(SceneManager.IsSceneOpen("District"));
        Assert.Equal("Logic", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("LogicObject"));
    }

    [Fact]
    public void ObjectsMoveToAnotherScene()
    {
        RegisterScene("A");
        RegisterScene("B");
        SceneManager.LoadScene("A");
        SceneManager.LoadSceneAsync("B", LoadSceneMode.Additive);
        Tick(2);
        var mover = GameObject.Find("AObject")!;
        // After the move the object belongs to B, so unloading A, the scene that created it, must
        // not destroy it.
        SceneManager.MoveGameObjectToScene(mover, SceneManager.GetSceneByName("B")!);
        SceneManager.UnloadSceneAsync("A");
        Tick();
        Assert.True(mover.Alive());
        Assert.Equal("B", mover.Scene.Name);
    }

    /// <summary>
    /// The exception comes from the call itself, before any operation is returned or a frame runs.
    /// </summary>
    [Fact]
    public void UnknownSceneIsAnError() =>
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));

    private sealed class Source : Component
    {
        public int value;

        protected override void Awake() => value = 42;
    }

    private sealed class Reader : Component
    {
        public int seen;

        protected override void Start() => seen = FindFirstObjectByType<Source>()!.value;
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
