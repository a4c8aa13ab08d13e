/*
 * Opens the full map with a local player and checks which enemies wake, how many messages a crowd
 * causes and whether the rat boss bites. Each test resets the keyboard, loads the scene, moves the
 * player by setting his position and reads the enemies from ZombieManager. DevEnemyCrowd.Requested
 * and GameCannionScene.StartDistrict are static and steer the loading, so they are set before the
 * map opens and put back in a finally block; otherwise they would leak into later tests.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class MapEnemiesTests : WorldTest
{
    [Fact]
    public void HomeCity_FillsAnAreaOnlyOnceThePlayerEntersIt()
    {
        KeyboardInput.Reset();
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        Tick(60, 1f / 30f);
        Assert.NotNull(PlayerNetwork.LocalPlayerInstance);
        // only the first pack, a few steps ahead of the spawn, is awake on arrival
        Assert.InRange(ZombieManager.Instance!.Zombies.Count, 1, 8);
        Assert.All(ZombieManager.Instance!.Zombies, z => Assert.InRange(z.Transform.Position.X, 12f, 25f));

        PlayerNetwork.LocalPlayerInstance.Transform.Position = new System.Numerics.Vector3(-45f, 0.1f, 70f);
        Tick(180, 1f / 30f);

        // The first pack stands at X 12 to 25, so X below -35 picks out just the enemies woken by
        // the move.
        var zombies = ZombieManager.Instance!.Zombies.Where(z => z.Transform.Position.X < -35f).ToList();
        Assert.InRange(zombies.Count, 7, 24);
        Assert.All(zombies, z => Assert.True(z.AgentController.IsOnNavMesh()));
        Assert.All(zombies, z => Assert.InRange(z.EnemyStats.DifficultyLevel, 1, 2));
    }

    [Fact]
    public void ThePackAroundAStandingPlayer_KeepsTheMastersMessagesWellUnderTheServicesRateLimit()
    {
        KeyboardInput.Reset();
        DevEnemyCrowd.Requested = 8;
        try
        {
            Tests.Scenes.MapWorld.OpenWithLocalPlayer();
        }
        finally
        {
            DevEnemyCrowd.Requested = 0;
        }
        var player = PlayerNetwork.LocalPlayerInstance!;
        // A million hit points keep the player alive while the pack attacks him throughout the
        // measurement.
        player.GetComponent<PlayerHealth>()!.MaxHp = player.GetComponent<PlayerHealth>()!.Hp = 1_000_000;
        TickUntil(() => ZombieManager.Instance!.Zombies.Count(z => System.Numerics.Vector3.Distance(z.Transform.Position, player.Transform.Position) < 3f) >= 3,
            "the pack reached him", 900, 1f / 30f);

        var statistics = RealtimeNetwork.Statistics;
        // Counting starts only when the pack has arrived, so messages from loading and walking up
        // are left out.
        statistics.Reset();
        statistics.Enabled = true;
        // 150 steps of 1/30 s make the 5 s that the assert divides by; at most 199 messages pass.
        Tick(150, 1f / 30f);
        statistics.Enabled = false;

        // the realtime service refuses everything past 300 a second, streams included; eight enemies standing
        // around him and pushing each other apart sent over 70 a second when each drift was told every frame
        Assert.True(statistics.MessagesSent / 5.0 < 40, $"{statistics.MessagesSent} messages in 5 s");
    }

    [Fact]
    public void TheRatBossOfTheCityCentreWakesAtItsNest_AndBitesThePlayerWhoComesClose()
    {
        KeyboardInput.Reset();
        GameCannionScene.StartDistrict = Hollowtown.Game.Core.SceneName.CityCenter_GS;
        try
        {
            Tests.Scenes.MapWorld.OpenWithLocalPlayer();
        }
        finally
        {
            GameCannionScene.StartDistrict = null;
        }
        var player = PlayerNetwork.LocalPlayerInstance!;
        var health = player.GetComponent<PlayerHealth>()!;
        Transform? attacker = null;
        // Keeps the source of the latest hit, so the wait below can tell the rat's bite from
        // damage by other enemies.
        health.OnReceiveDamage += hit => attacker = hit.from;

        player.Transform.Position = new System.Numerics.Vector3(-60f, 0.1f, 251f);
        TickUntil(() => ZombieManager.Instance!.Zombies.Any(z => z.GetComponent<RatAttack>() is not null), "the rat woke", 600, 1f / 30f);
        // Single also fails if more than one enemy with a RatAttack is awake.
        var rat = ZombieManager.Instance!.Zombies.Single(z => z.GetComponent<RatAttack>() is not null);
        Assert.Equal(EnemyType.bossRat, rat.enemyType);
        Assert.True(rat.AgentController.IsOnNavMesh());

        // the player walks up to it along the road, well within the distance it notices him at
        player.Transform.Position = rat.Transform.Position + new System.Numerics.Vector3(6f, 0.1f, 0f);

        TickUntil(() => attacker == rat.Transform, "the rat bit", 1800, 1f / 30f);
        Assert.True(health.Hp < health.MaxHp);
    }
}
