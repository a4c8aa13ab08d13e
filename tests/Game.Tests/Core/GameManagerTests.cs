/*
 * Drives the gameplay root through a full map load and checks offline start, the single-instance
 * rule, and both kinds of respawn. The constructor registers the scene and the player template,
 * loads the map and lets it run until a local player exists; each test then works on that player
 * and the shared manager.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Core;

public sealed class GameManagerTests : WorldTest
{
    private readonly PlayerController player;
    private readonly GameManager manager;

    public GameManagerTests()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        // Ninety frames of 1/60 s give the map 1.5 s to start and spawn the player; the lookups
        // below assume both are there.
        Tick(90, 1f / 60f);
        manager = GameManager.Instance!;
        player = PlayerNetwork.LocalPlayerInstance!.GetComponent<PlayerController>()!;
    }

    [Fact]
    public void WithoutAConnectionTheMapPlaysOfflineWithTheLocalPlayer()
    {
        Assert.True(Services.Realtime.RealtimeNetwork.OfflineMode);
        Assert.True(player.GetComponent<PlayerNetwork>()!.IsMine);
        Assert.Equal(100, player.Health!.Hp);
    }

    [Fact]
    public void ASecondRootDestroysItsOwnObject()
    {
        // The newcomer has to give way: after one tick its whole object is gone, not just the
        // component, and Instance still points at the first root.
        var second = new GameObject("Second").AddComponent<GameManager>();
        Tick();
        Assert.False(second.GameObject.Alive());
        Assert.Same(manager, GameManager.Instance);
    }

    [Fact]
    public void RespawningInPlaceKeepsThePositionAndElsewhereGoesToTheSpawnArea()
    {
        // A spot away from the spawn area makes the two kinds of respawn distinguishable.
        player.MovementComponent!.MoveToPosition(new Vector3(0f, 0.2f, 90f));
        Tick(5, 1f / 60f);
        var spawned = 0;
        manager.playerSpawner!.onSpawn.AddListener(() => spawned++);
        player.Health!.ApplyDamage(new DamageInfo { damage = 50 });
        manager.LocalPlayerRespawn(here: true);
        Assert.Equal(90f, player.Transform.Position.Z, 0);
        Assert.Equal(100, player.Health.Hp);
        // Healing in place must not count as a spawn, so the listener stays silent until the
        // second respawn.
        Assert.Equal(0, spawned);

        manager.LocalPlayerRespawn(here: false);
        // Height is dropped from both points, and 0.01 is allowed for rounding at the rim of the
        // spawn circle.
        Assert.True(Vector3.Distance(player.Transform.Position.Flat(), manager.playerSpawner.Transform.Position.Flat()) <= manager.playerSpawner.radius + 0.01f);
        Assert.Equal(1, spawned);
    }

    [Fact]
    public void AfterAPassOutTheShootButtonsStayHiddenUntilARespawn()
    {
        var controls = EngineObject.FindFirstObjectByType<MobileControlsController>()!;
        player.PassOut();
        Assert.False(controls.shootButton!.GameObject.ActiveSelf);
        // The second button is checked ten frames later, which shows that nothing switches the
        // buttons back on in the meantime.
        Tick(10, 1f / 60f);
        Assert.False(controls.shootButton1!.GameObject.ActiveSelf);
        manager.LocalPlayerRespawn(here: true);
        Assert.True(controls.shootButton.GameObject.ActiveSelf && controls.shootButton1.GameObject.ActiveSelf);
    }
}
