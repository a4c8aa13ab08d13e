/*
 * Covers an enemy's life from spawn to reuse: behaviour changes, creation data, patrol, death,
 * network state, hidden renderers and the pool. Enemies are spawned into a district whose
 * ZombieManager lists them and passes on their hit and death events. Several tests assert once
 * straight after a call and again after some ticks, because part of the work is immediate and
 * part, such as removing a body, takes time. The save has to exist before the kill in tests that
 * read statistics from it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyBehaviourTests : EnemyWorld
{
    /// <summary>
    /// Each row gives the behaviour to set, the agent behaviour expected from it, and then the
    /// chasing, running and patrolling flags. Flee sets none of the three and is recognised by
    /// IsSteppingBack instead.
    /// </summary>
    public static TheoryData<Enemy.Behaviour, AgentController.Behaviour, bool, bool, bool> Transitions => new()
    {
        { Enemy.Behaviour.aggroCalm, AgentController.Behaviour.chasingPlayer, true, false, false },
        { Enemy.Behaviour.aggroEnraged, AgentController.Behaviour.chasingPlayer, true, true, false },
        { Enemy.Behaviour.passivePatrol, AgentController.Behaviour.patrol, false, false, true },
        { Enemy.Behaviour.flee, AgentController.Behaviour.manual, false, false, false },
    };

    [Theory, MemberData(nameof(Transitions))]
    public void SetBehaviour_DrivesAgentSpeedAndAnimator(Enemy.Behaviour behaviour, AgentController.Behaviour agent, bool chasing, bool running, bool patrolling)
    {
        SetupDistrict(("ZombieWalker", 2));
        var player = SpawnLocalPlayer(new Vector3(5f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);
        // The enemy is given a target first, so the patrol row has to leave a fight and can't pass
        // merely because patrol is how an enemy starts.
        enemy.AggroEnemy(player);

        enemy.SetBehaviour(behaviour);

        Assert.Equal(agent, enemy.AgentController.UnitBehaviour);
        Assert.Equal((chasing, running, patrolling), (enemy.Animator!.IsChasing, enemy.Animator.IsRunning, enemy.Animator.IsPatrolling));
        Assert.Equal(behaviour == Enemy.Behaviour.flee, enemy.Animator.IsSteppingBack);
        // The running flag also picks the expected speed: aggroEnraged runs, while aggroCalm and
        // passivePatrol walk. Flee makes no claim about speed.
        if (behaviour != Enemy.Behaviour.flee)
            Assert.Equal(running ? enemy.EnemyStats.RunningSpeed : enemy.EnemyStats.WalkingSpeed, enemy.AgentController.Speed);
        // This relies on the numeric order of the enum: the aggro behaviours must come before
        // passivePatrol, and flee must not.
        Assert.Equal(behaviour < Enemy.Behaviour.passivePatrol, enemy.IsAggroed);
    }

    [Fact]
    public void CreationData_SetsLevelAndArea_AndRegisters()
    {
        SetupDistrict(("ZombieWalker", 2));

        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, level: 7, leash: 12.5f, centre: new Vector3(10f, 0f, 5f));

        Assert.Equal(7, enemy.EnemyStats.DifficultyLevel);
        // The area's centre is separate from the spawn point, which is the origin here. The
        // squared leash is 12.5 x 12.5 = 156.25, which a float holds exactly.
        Assert.Equal((new Vector3(10f, 0f, 5f), 12.5f, 156.25f), (enemy.CentrePosition, enemy.Leash, enemy.LeashSquared));
        // Aggro is lost at 1.25 times the leash: 15.625 m here, or about 244.14 squared, compared
        // to three decimals.
        Assert.Equal(1.25f * 12.5f * 1.25f * 12.5f, enemy.LeashSquaredToLoseAggro, 3);
        Assert.Equal([enemy], ZombieManager.Instance!.Zombies);
        Assert.Equal(Enemy.Behaviour.passivePatrol, enemy.EnemyBehaviour);
    }

    [Fact]
    public void OneHitKill_RaisesTheRegistryEventsInOrder_ThenTheMasterRemovesIt()
    {
        SetupDistrict(("ZombieWalker", 2));
        var save = NewSave();
        var player = SpawnLocalPlayer(new Vector3(40f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);
        var events = new List<string>();
        var registry = ZombieManager.Instance!;
        // The three handlers write to one list, so it records the order of the events across the
        // registry as well as their number.
        registry.zombieDeathWithInfo += hit => events.Add($"death {hit.killingBlow} {hit.wasHeadshot}");
        registry.zombieDeath += () => events.Add("kill");
        registry.OnZombieHit += hit => events.Add("hit");

        Hit(enemy.EnemyStats, 10, player);
        Hit(enemy.EnemyStats, 10_000, player, headshot: true);

        // The first "hit" is the harmless blow of 10. The lethal blow raises its death events
        // first and its own hit event last, so a listener to OnZombieHit hears of it after the
        // kill was announced.
        Assert.Equal(["hit", "death True True", "kill", "hit"], events);
        Assert.Equal((1, 1, 1), (registry.ZombieKills, save.Stats.ZombieKilled, save.Stats.Headshots));
        // The component is off at once, but the object goes later: 1.2 s of ticks pass before it
        // must be inactive and out of the registry.
        Assert.False(enemy.Enabled);
        Tick(12, 0.1f);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.Empty(registry.Zombies);
    }

    [Fact]
    public void KillByAnotherPlayer_ChangesNoStatistics()
    {
        SetupDistrict(("ZombieWalker", 2));
        var save = NewSave();
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);

        // A null attacker stands for a kill that isn't the local player's. The registry still
        // counts it, while the save's own count stays at 0.
        Hit(enemy.EnemyStats, 10_000, null);

        Assert.Equal((1, 0), (ZombieManager.Instance!.ZombieKills, save.Stats.ZombieKilled));
    }

    [Fact]
    public void PatrollingEnemy_WandersInsideItsLeash()
    {
        SetupDistrict(("ZombieWalker", 2));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, leash: 6f);
        // The fixed seed makes the walk the same in every run.
        enemy.AgentController.Random = new Random(3);

        var farthest = 0f;
        // Covers 15 s of patrol. The largest distance at any step is kept, as the final position
        // alone would miss an earlier excursion. The lower bound of 0.5 proves that the enemy
        // moved at all.
        for (var i = 0; i < 300; i++)
        {
            Tick(1, 0.05f);
            farthest = MathF.Max(farthest, enemy.Transform.Position.Flat().Length());
        }

        // targets lie within the leash; the walk may overshoot a little before it turns
        Assert.InRange(farthest, 0.5f, 9f);
        Assert.Equal(Enemy.Behaviour.passivePatrol, enemy.EnemyBehaviour);
    }

    [Fact]
    public void SecondRegistry_DestroysItself()
    {
        SetupDistrict();
        var first = ZombieManager.Instance;

        var second = new GameObject("Another").AddComponent<ZombieManager>();
        // The tick lets the removal take effect. The whole GameObject must go, not just the added
        // component, and Instance must still be the first registry.
        Tick();

        Assert.Same(first, ZombieManager.Instance);
        Assert.False(second.GameObject.IsAlive);
    }

    [Fact]
    public void StreamReader_LooksUpANewTarget_AndClearsItWhenNotAggroed()
    {
        SetupDistrict(("ZombieWalker", 2));
        var player = SpawnLocalPlayer(new Vector3(30f, 0f, 0f));
        var id = Hollowtown.Game.Multiplayer.MultiplayerSetup.GetIdByPlayer(player);
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);

        Read(enemy, Enemy.Behaviour.aggroCalm, id);
        Assert.Equal((Enemy.Behaviour.aggroCalm, player, id), (enemy.EnemyBehaviour, enemy.TargetPlayer, enemy.PlayerTargetNetworkId));

        // A passive behaviour arrives together with a nonzero id. The id must not be looked up or
        // kept: the target becomes null and the stored id 0.
        Read(enemy, Enemy.Behaviour.passivePatrol, id + 1);
        Assert.Equal((Enemy.Behaviour.passivePatrol, (Transform?)null, 0), (enemy.EnemyBehaviour, enemy.TargetPlayer, enemy.PlayerTargetNetworkId));

        // The value 9 comes with a valid player id, yet the enemy must keep its passivePatrol and
        // not take the value over.
        Read(enemy, (Enemy.Behaviour)9, id);
        Assert.Equal(Enemy.Behaviour.passivePatrol, enemy.EnemyBehaviour);
    }

    [Fact]
    public void Renderers_HideBeyond30m_AndShowWithin25m_AndTheHiddenEnemysBonesArePlacedLessOften()
    {
        SetupDistrict(("ZombieWalker", 2));
        var player = SpawnLocalPlayer(new Vector3(40f, 0f, 0f));
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero);
        // With no speed and no aggro on sight the enemy stays at the origin, so the player's X is
        // the distance between them.
        enemy.AgentController.Agent.speed = 0f;
        enemy.AggroController!.aggroOnSight = false;
        var cutOff = enemy.GetComponent<EnemyRenderersController>()!;

        var animator = enemy.GetComponentInChildren<Animator>()!;

        Tick(4, 0.02f);
        Assert.False(cutOff.AreRenderersEnabled);
        Assert.Equal(EnemyRenderersController.HiddenPoseInterval, animator.poseInterval);
        // At 28 m the player is between the two limits, so the renderers keep their last state,
        // which is hidden after 40 m. The gap stops them from flickering when a player hovers near
        // one distance.
        player.Position = new Vector3(28f, 0f, 0f);
        Tick(4, 0.02f);
        Assert.False(cutOff.AreRenderersEnabled);
        player.Position = new Vector3(20f, 0f, 0f);
        Tick(4, 0.02f);
        Assert.True(cutOff.AreRenderersEnabled);
        Assert.Equal(1, animator.poseInterval);
    }

    /// <summary>
    /// Feeds an enemy a state as if it had come over the network. The behaviour must be written as
    /// a byte and before the int id, because ReadStream takes the values in that order and a swap
    /// would misread both.
    /// </summary>
    private void Read(Enemy enemy, Enemy.Behaviour behaviour, int targetId)
    {
        var writer = new Hollowtown.Services.Realtime.Client.ObjectStreamWriter(Client.Types);
        writer.Write((byte)behaviour);
        writer.Write(targetId);
        enemy.ReadStream(new Hollowtown.Services.Realtime.Client.ObjectStreamReader(writer.Take()), default);
    }

    [Fact]
    public void KilledEnemy_ReturnsToThePool_AndComesBackWhole()
    {
        SetupDistrict(("ZombieWalker", 1));
        var first = SpawnKind("ZombieWalker", Vector3.Zero, level: 1);
        Hit(first.EnemyStats, 100_000, null);
        // These 1.5 s exceed the 1.2 s within which the kill test above sees a body removed, so
        // the enemy is back in the pool before the next spawn.
        Tick(15, 0.1f);

        var again = SpawnKind("ZombieWalker", new Vector3(5f, 0f, 5f), level: 3);
        Tick(2, 0.05f);

        // Being the same object is what gives the later checks their worth: it was killed, so its
        // components, health, level and behaviour must all have been restored. The registry must
        // list it once.
        Assert.Same(first, again);
        Assert.True(again.Enabled && again.AgentController.Agent.Enabled && again.EnemyAttack!.Enabled);
        Assert.Equal((3, again.EnemyStats.MaxHp), (again.EnemyStats.DifficultyLevel, again.EnemyStats.Hp));
        Assert.Equal(Enemy.Behaviour.passivePatrol, again.EnemyBehaviour);
        Assert.Equal([again], ZombieManager.Instance!.Zombies);
    }
}
