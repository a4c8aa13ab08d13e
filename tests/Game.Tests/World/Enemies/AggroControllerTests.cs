/*
 * Covers how enemies gain, change and lose their targets, and how a boss becomes enraged. Each
 * test sets up a district, spawns players and then an enemy at the origin, and provokes it by
 * sight or by a hit. Checks then lets game time pass so that the aggro controller can react, and
 * the result is read from the enemy and its controller. The district must be set up before
 * anything is spawned into it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class AggroControllerTests : EnemyWorld
{
    /// <summary>
    /// Advances 0.2 s for each count, so the default gives the controller 0.4 s to react.
    /// </summary>
    private static void Checks(int count = 2) => Tick(10 * count, 0.02f);

    /// <summary>
    /// The first two rows place the sight limit between 19 and 21 m. The last two stay at the
    /// visible 19 m and change one flag each, so only that flag can explain the missed sighting.
    /// </summary>
    [Theory]
    [InlineData(19f, false, false, true)]
    [InlineData(21f, false, false, false)]
    [InlineData(19f, true, false, false)]
    [InlineData(19f, false, true, false)]
    public void Sight_NoticesPlayersInRange_NotInMenusOrImmortal(float distance, bool inMenu, bool immortal, bool noticed)
    {
        SetupDistrict(("ZombieWalker", 2));
        var player = SpawnLocalPlayer(new Vector3(distance, 0f, 0f));
        player.GetComponent<TestPlayerHealth>()!.immortal = immortal;
        PlayerCustomPropertiesController.SetPlayerOpenedMenu(inMenu);
        Tick();
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, leash: 30f);
        // An agent that can't move keeps the distance at the row's value while the checks run.
        enemy.AgentController.Agent.speed = 0f;

        Checks();

        Assert.Equal(noticed, enemy.IsAggroed);
        Assert.Equal(noticed ? player : null, enemy.IsAggroed ? enemy.TargetPlayer : null);
    }

    [Fact]
    public void Hit_Aggroes_AndATargetBeyond30mIsDropped()
    {
        SetupDistrict(("ZombieWalker", 2));
        // At 25 m the player is outside the sight range tested above, so the aggro can only come
        // from the hit.
        var player = SpawnLocalPlayer(new Vector3(25f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, leash: 10f);

        Hit(enemy.EnemyStats, 1, player);
        Assert.Equal((Enemy.Behaviour.aggroCalm, player), (enemy.EnemyBehaviour, enemy.TargetPlayer));

        // The jump to 45 m leaves a wide margin over 30 m, whatever ground the enemy covers during
        // the 0.4 s of checks.
        player.Position = new Vector3(45f, 0f, 0f);
        Checks();

        Assert.Equal(Enemy.Behaviour.passivePatrol, enemy.EnemyBehaviour);
        Assert.Equal(AgentController.Behaviour.patrol, enemy.AgentController.UnitBehaviour);
    }

    [Fact]
    public void InvalidTarget_MovesTheFightToTheNextListedOne()
    {
        SetupDistrict(("ZombieWalker", 2));
        var first = SpawnLocalPlayer(new Vector3(3f, 0f, 0f));
        var second = SpawnLocalPlayer(new Vector3(-3f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);
        var aggro = enemy.AggroController!;
        Hit(enemy.EnemyStats, 1, first);
        // The hit lists the first player and this call adds the second. Both stand 3 m away, so
        // distance favours neither.
        aggro.Aggro(second);

        // Immortality makes the current target invalid without moving or removing it. The enemy
        // must then turn to the second player instead of going back to patrol.
        first.GetComponent<TestPlayerHealth>()!.immortal = true;
        Checks(3);

        Assert.True(enemy.IsAggroed);
        Assert.Equal(second, enemy.TargetPlayer);
        Assert.Same(second.GetComponent<TestPlayerHealth>(), aggro.CurrentTarget);
    }

    [Fact]
    public void InteractionTime_RunsWhileAggroed_AndAHitResetsIt()
    {
        SetupDistrict(("ZombieWalker", 2));
        var player = SpawnLocalPlayer(new Vector3(20f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, leash: 4f);
        var aggro = enemy.AggroController!;
        Hit(enemy.EnemyStats, 1, player);

        // Ten ticks of 0.1 s make 1 s, and the range allows one tick either way.
        Tick(10, 0.1f);
        Assert.InRange(aggro.TimeWithoutInteraction, 0.9f, 1.1f);
        Assert.False(aggro.IsAggroStale());

        Hit(enemy.EnemyStats, 1, player);
        // Exact zero can be expected because no tick runs between the hit and this line.
        Assert.Equal(0f, aggro.TimeWithoutInteraction);
    }

    /// <summary>
    /// The limit lies between 11 and 13 m. Comparing a squared distance with a plain range would
    /// fail the first row, since 11 m squared is 121.
    /// </summary>
    [Theory]
    [InlineData(11f, true)]
    [InlineData(13f, false)]
    public void BossSightRange_IsADistance(float distance, bool noticed)
    {
        SetupDistrict(("BossPrisoner", 1));
        SpawnLocalPlayer(new Vector3(distance, 0f, 0f));
        var boss = SpawnKind("BossPrisoner", Vector3.Zero, leash: 30f);
        boss.AgentController.Agent.speed = 0f;

        Checks();

        Assert.Equal(noticed, boss.AggroController!.RemainingTargets.Count == 1);
    }

    [Fact]
    public void Boss_EnragesOnceBelowHalfHealth()
    {
        SetupDistrict(("BossPrisoner", 1));
        var player = SpawnLocalPlayer(new Vector3(5f, 0f, 0f));
        var boss = SpawnKind("BossPrisoner", Vector3.Zero, leash: 30f);
        // The cast is a check too: it throws if the boss was given another kind of aggro
        // controller.
        var aggro = (BossAggroController)boss.AggroController!;

        // A hit for 60 percent of full health takes the boss below half in one blow, and the 2 s
        // of ticks give it time to change behaviour.
        Hit(boss.EnemyStats, boss.EnemyStats.MaxHp * 6 / 10, player);
        Tick(40, 0.05f);
        Assert.Equal(player, boss.TargetPlayer);
        Assert.True(aggro.IsEnraged);
        Assert.Equal(Enemy.Behaviour.aggroEnraged, boss.EnemyBehaviour);

        // An ordinary hit puts a zombie into aggroCalm, as the hit test above shows. Here a
        // further hit must leave the boss enraged.
        Hit(boss.EnemyStats, 10, player);
        Tick(5, 0.05f);
        Assert.Equal(Enemy.Behaviour.aggroEnraged, boss.EnemyBehaviour);
    }
}
