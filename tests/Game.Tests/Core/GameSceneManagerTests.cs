/*
 * Exercises loading, activating and unloading of districts beside a permanent logic scene, and the
 * gates that trigger those steps as the player walks. The constructor registers fake scenes whose
 * builders take a set number of frames, so tests can act while a load is still under way. Manager
 * events are collected in notices as short strings, which lets a test check their order as well as
 * their number. Gate tests add a crossing through Crossing, which first makes HomeCity the active
 * side.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Core;

public sealed class GameSceneManagerTests : WorldTest
{
    /// <summary>
    /// Counts how often each scene was really built, which exposes a duplicate load that the
    /// notices alone might not.
    /// </summary>
    private readonly Dictionary<string, int> builds = [];
    private readonly List<string> notices = [];
    private readonly GameSceneManager manager;

    public GameSceneManagerTests()
    {
        SceneManager.Register("GameCannion", _ => { });
        // The build lengths differ on purpose: HomeCity finishes well before Slums_GS, so loads
        // overlap and end in a known order.
        Register("HomeCity", 1);
        Register("CityCenter_GS", 3);
        Register("Slums_GS", 6);
        SceneManager.LoadScene("GameCannion");
        Tick();
        manager = GameSceneManager.Instance;
        // Subscribing after the first scene is up keeps notices limited to what a test itself
        // causes.
        manager.OnLoadedGameScene += s => notices.Add("loaded " + s);
        manager.OnUnloadedGameScene += s => notices.Add("unloaded " + s);
        manager.OnActiveGameSceneChange += s => notices.Add("active " + s);
    }

    private void Register(string name, int frames)
    {
        builds[name] = 0;
        SceneManager.Register(name, _ => Building(name, frames));
    }

    private IEnumerator Building(string name, int frames)
    {
        // An iterator body runs only once it is stepped, so this counts builds that began, not
        // mere calls to the builder.
        builds[name]++;
        for (var i = 0; i < frames; i++)
            yield return (float)i / frames;
    }

    private static string Active => SceneManager.GetActiveScene().Name;

    [Fact]
    public void LoadingTwiceStartsOneLoadAndReportsItOnce()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        manager.LoadGameScene(SceneName.HomeCity);
        Tick(5);
        // The first repeat arrives while the load is pending and this one after it has finished;
        // both must be ignored.
        manager.LoadGameScene(SceneName.HomeCity);
        Tick(2);
        Assert.Equal(1, builds["HomeCity"]);
        Assert.Equal(["loaded HomeCity"], notices);
        Assert.Equal([SceneName.HomeCity], manager.GetLoadedScenes());
    }

    [Fact]
    public void ADistrictStillLoadingBecomesActiveRightAfterItsLoad()
    {
        manager.LoadGameScene(SceneName.CityCenter_GS);
        // The request comes before the scene can be activated, so the manager has to remember it
        // and apply it when the load ends.
        manager.ChangeActiveScene(SceneName.CityCenter_GS, isGameScene: true);
        Tick();
        Assert.Equal("GameCannion", Active);
        Assert.Empty(notices);
        Tick(6);
        Assert.Equal("CityCenter_GS", Active);
        // The order matters to listeners: a district is announced as loaded before it is announced
        // as active.
        Assert.Equal(["loaded CityCenter_GS", "active CityCenter_GS"], notices);
    }

    [Fact]
    public void ADelayedActivationWaitsForTheRequestedDistrictNotTheNextLoad()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        manager.LoadGameScene(SceneName.Slums_GS);
        manager.ChangeActiveScene(SceneName.Slums_GS, isGameScene: true);
        Tick(4);
        // HomeCity finishes first while the activation of Slums_GS is waiting; its completion must
        // not use up that request.
        Assert.True(manager.IsSceneLoaded(SceneName.HomeCity));
        Assert.Equal("GameCannion", Active);
        Tick(8);
        Assert.Equal("Slums_GS", Active);
        Assert.Equal(["loaded HomeCity", "loaded Slums_GS", "active Slums_GS"], notices);
    }

    [Fact]
    public void ALaterActivationCancelsAnEarlierOneStillWaiting()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        Tick(4);
        manager.LoadGameScene(SceneName.Slums_GS);
        manager.ChangeActiveScene(SceneName.Slums_GS, isGameScene: true);
        // HomeCity is already loaded, so this takes effect without waiting and must drop the
        // pending request for Slums_GS. Ten ticks outlast the six building steps of Slums_GS, so a
        // request left behind would show as a wrong active scene.
        manager.ChangeActiveScene(SceneName.HomeCity, isGameScene: true);
        Tick(10);
        Assert.Equal("HomeCity", Active);
    }

    [Fact]
    public void ADistrictNeverRequestedIsReportedAndNothingChanges()
    {
        // No load was asked for, so there is nothing to wait for: the call logs an error instead
        // of queueing the activation.
        manager.ChangeActiveScene(SceneName.HomeCity, isGameScene: true);
        Tick(3);
        Assert.True(Logs.Contains(LogLevel.Error, "Scene HomeCity is not added to hierarchy."));
        Logs.Expect("is not added to hierarchy");
        Assert.Equal("GameCannion", Active);
        Assert.Empty(notices);
    }

    [Fact]
    public void UnloadingLeavesTheListAtOnceAndReportsTheUnloadAtItsEnd()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        Tick(4);
        notices.Clear();
        manager.UnLoadGameScene(SceneName.HomeCity);
        // The loaded list changes inside the call, while the notice waits for the unload to
        // finish; code that needs the scene gone must use the event.
        Assert.Empty(manager.GetLoadedScenes());
        Assert.Empty(notices);
        Tick(2);
        Assert.Equal(["unloaded HomeCity"], notices);
        Assert.False(GameSceneManager.IsSceneAdded(SceneName.HomeCity));
    }

    [Fact]
    public void TheActiveSceneIsNeverUnloaded()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        manager.ChangeActiveScene(SceneName.HomeCity, isGameScene: true);
        Tick(4);
        // The refusal is an error in the log, not an exception, and the district stays in the
        // loaded list.
        manager.UnLoadGameScene(SceneName.HomeCity);
        Tick(2);
        Assert.True(Logs.Contains(LogLevel.Error, "Do not unload active scene!"));
        Logs.Expect("Do not unload active scene!");
        Assert.True(manager.IsSceneLoaded(SceneName.HomeCity));
    }

    [Fact]
    public void ALoadAskedForWhileTheDistrictUnloadsLoadsItAgain()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        Tick(4);
        manager.UnLoadGameScene(SceneName.HomeCity);
        // The old copy is still unloading here, so the request cannot be dismissed as already
        // loaded. It has to wait for the unload and then build afresh, which is why the count
        // reaches 2 and the unload notice falls between two load notices.
        manager.LoadGameScene(SceneName.HomeCity);
        manager.ChangeActiveScene(SceneName.HomeCity, isGameScene: true);
        Tick(6);
        Assert.Equal(2, builds["HomeCity"]);
        Assert.True(manager.IsSceneLoaded(SceneName.HomeCity));
        Assert.Equal("HomeCity", Active);
        Assert.Equal(["loaded HomeCity", "unloaded HomeCity", "loaded HomeCity", "active HomeCity"], notices);
    }

    [Fact]
    public void ASecondManagerIsReportedAndTakesOver()
    {
        // No tick is needed: the takeover happens while the component is being added. Unlike
        // GameManager, the newest instance wins here.
        var second = new GameObject("Second").AddComponent<GameSceneManager>();
        Assert.True(Logs.Contains(LogLevel.Error, "Multiple GameSceneManager instances!"));
        Logs.Expect("Multiple GameSceneManager instances!");
        Assert.Same(second, GameSceneManager.Instance);
    }

    /// <summary>
    /// The gate sits at z = 100 and its direction points along +Z. A walker leaving at 102 makes
    /// CityCenter_GS active, one at 98 leaves HomeCity active, and one exactly at 100 counts as
    /// being on the far side.
    /// </summary>
    [Theory]
    [InlineData(2f, "CityCenter_GS")]
    [InlineData(0f, "CityCenter_GS")]
    [InlineData(-2f, "HomeCity")]
    public void LeavingAGateDecidesTheActiveSideByDirection(float z, string active)
    {
        var (crossing, gate) = Crossing();
        manager.LoadGameScene(SceneName.CityCenter_GS);
        Tick(6);
        var walker = new GameObject("Walker").AddComponent<BoxCollider>();
        // The sideways offset of 3 must not influence the choice, since it lies across the gate's
        // direction.
        walker.Transform.Position = new Vector3(3f, 0f, 100f + z);
        crossing.ActivateScene(walker, gate);
        Assert.Equal(active, Active);
    }

    [Fact]
    public void LeavingTheLoadVolumeOfTheActiveDistrictKeepsIt()
    {
        var (crossing, gate) = Crossing();
        crossing.LoadScene(SceneName.CityCenter_GS);
        Tick(6);
        manager.ChangeActiveScene(SceneName.CityCenter_GS, isGameScene: true);
        // The crossing itself skips the active district, so the manager's error about unloading it
        // is not logged either.
        crossing.UnloadScene(SceneName.CityCenter_GS);
        Tick(2);
        Assert.True(manager.IsSceneLoaded(SceneName.CityCenter_GS));
        Assert.False(Logs.Contains(LogLevel.Error, "Do not unload"));
    }

    [Fact]
    public void OnlyTheLocalPlayerSetsOffTheCrossingVolumes()
    {
        Crossing();
        var remote = Walker("Remote");
        var local = Walker("Local");
        PlayerNetwork.LocalPlayerInstance = local.GameObject;
        Tick();

        // The remote walker stands in the middle of both volumes and still must not start a load.
        remote.Transform.Position = new Vector3(0f, 1f, 100f);
        Tick(3, 0.02f);
        Assert.False(GameSceneManager.IsSceneAdded(SceneName.CityCenter_GS));

        // With depths of 40 and 4 around z = 100, the load volume spans 80 to 120 and the
        // activation volume 98 to 102. Standing at 95 therefore starts the load without touching
        // activation.
        local.Transform.Position = new Vector3(0f, 1f, 95f);
        Tick(3, 0.02f);
        Assert.True(GameSceneManager.IsSceneAdded(SceneName.CityCenter_GS));
        Tick(6);
        local.Transform.Position = new Vector3(0f, 1f, 100f);
        Tick(3, 0.02f);
        // From 100 to 110 the player leaves the activation volume on the north side but stays
        // inside the load volume, so the district becomes active and is kept.
        local.Transform.Position = new Vector3(0f, 1f, 110f);
        Tick(6);
        Assert.Equal("CityCenter_GS", Active);
    }

    private static CharacterController Walker(string name)
    {
        var walker = new GameObject(name).AddComponent<CharacterController>();
        // At z = 40 a walker starts well outside both volumes, so entering them is a real
        // transition.
        walker.Transform.Position = new Vector3(0f, 1f, 40f);
        return walker;
    }

    /// <summary>A crossing in HomeCity with one gate north to CityCenter_GS at z = 100.</summary>
    private (GameSceneCrossingBetweenWithMiddleman, GateData) Crossing()
    {
        manager.LoadGameScene(SceneName.HomeCity);
        manager.ChangeActiveScene(SceneName.HomeCity, isGameScene: true);
        Tick(3);
        // The setup's own load and activation notices are discarded so that a test starts with an
        // empty list.
        notices.Clear();
        var crossing = new GameObject("Crossing").AddComponent<GameSceneCrossingBetweenWithMiddleman>();
        var gate = new GateData
        {
            sceneToLoad = SceneName.CityCenter_GS,
            loadTrigger = Volume("Load", new Vector3(16f, 6f, 40f)),
            activationTrigger = Volume("Activation", new Vector3(16f, 6f, 4f)),
            directionToScene = Vector3.UnitZ,
        };
        // The gate list is filled before the tick, so the crossing has its gates when its first
        // frame runs.
        crossing.gates = [gate];
        Tick();
        return (crossing, gate);
    }

    /// <summary>
    /// Both volumes share one centre, so only their depth along z separates loading from
    /// activation.
    /// </summary>
    private static TriggerEvents Volume(string name, Vector3 size)
    {
        var volume = new GameObject(name);
        volume.Transform.Position = new Vector3(0f, 1f, 100f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return volume.AddComponent<LocalPlayerTriggerEvents>();
    }
}
