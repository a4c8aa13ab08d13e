/*
 * Exercises the tutorial zombie from spawning to attack, building small scenes by hand instead of
 * loading a map. The first test lets a spawn point instantiate a registered template, the second
 * calls the stats component directly, and the third wires up an agent, attack and aggro controller
 * and lets engine ticks drive them. A save is created first in each test.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression.Tutorial.Zombie;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Quests.Tutorial;

public sealed class TutorialZombieTests : ProgressWorld
{
    private const string Template = "TestTutorialZombie";

    /// <summary>
    /// xUnit constructs the class anew for each test, so the template is registered before a test
    /// body runs.
    /// </summary>
    public TutorialZombieTests() => Templates.Register(Template, root => root.AddComponent<TutorialEnemyStats>().health = 20);

    private static ZombieTutorialsSpawnPoint SpawnPoint()
    {
        // A box one unit high centred at y -0.5 has its top at y 0, the ground height the tests
        // measure from.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var root = new GameObject("SpawnPoint");
        // The root stays inactive until the template name, radius and random source are set, so
        // activation comes only once the point is configured. The fixed seed makes the chosen
        // place repeatable.
        root.SetActive(false);
        var point = root.AddComponent<ZombieTutorialsSpawnPoint>();
        point.objectToSpawn = Template;
        point.radius = 4f;
        point.Random = new Random(3);
        root.SetActive(true);
        return point;
    }

    [Fact]
    public void ANewPlayer_GetsTheZombieOnTheGroundWithinTheDisc_AReturningOneGetsNone()
    {
        var save = NewSave();
        var point = SpawnPoint();
        Tick(1, 0.02f);
        var zombie = point.Spawned!;
        // Height is dropped so that only the horizontal distance from the point at the origin is
        // held against the radius of 4.
        var flat = zombie.Transform.Position with { Y = 0f };
        Assert.InRange(flat.Length(), 0f, 4f);
        Assert.Equal(1f, zombie.Transform.Position.Y, 3);

        // The flag has to be set before the second point is built, because SpawnPoint activates it
        // at once.
        save.WasTutorialStarted = true;
        var second = SpawnPoint();
        Tick(1, 0.02f);
        Assert.Null(second.Spawned);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void Damage_GoesBelowZero_AndTheZombieDiesOnce()
    {
        NewSave();
        var stats = new GameObject("Zombie").AddComponent<TutorialEnemyStats>();
        stats.health = 20;
        var healths = new List<int>();
        var deaths = 0;
        stats.OnHealthChange += healths.Add;
        stats.OnDeath += () => deaths++;

        stats.GiveDamage(new DamageInfo { damage = 30 });
        stats.GiveDamage(new DamageInfo { damage = 30 });

        // The first hit takes 20 to -10 without clamping at zero. The second leaves health alone
        // and raises neither event, hence one entry and one death.
        Assert.Equal([-10], healths);
        Assert.Equal((-10, 1, true), (stats.Hp, deaths, stats.IsDead));
    }

    [Fact]
    public void ANoticedPlayer_IsChased_AndInReachTheZombieStopsAndTurnsToAttack()
    {
        NewSave();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
        NavMesh.Build();
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0f, 0f, 8f);
        player.AddComponent<HealthRpcsCaller>();
        player.AddComponent<PlayerHealth>();
        PlayerNetwork.LocalPlayerInstance = player;
        Templates.Register("ChasingZombie", root =>
        {
            root.AddComponent<NavMeshAgent>().speed = 3f;
            root.AddComponent<Hollowtown.Game.Core.NetworkObject>();
            var stats = root.AddComponent<TutorialEnemyStats>();
            var agent = root.AddComponent<Hollowtown.Game.World.Enemies.AgentController>();
            var attack = root.AddComponent<Hollowtown.Game.World.Enemies.FodderEnemySwipeAttack>();
            attack.attackRange = 1.5f;
            var enemy = root.AddComponent<TutorialEnemy>();
            enemy.agent = agent;
            enemy.zombieAttack = attack;
            var aggro = root.AddComponent<TutorialEnemyAggroController>();
            aggro.enemy = enemy;
            aggro.stats = stats;
        });
        var zombie = GameObject.Instantiate("ChasingZombie", Vector3.Zero, Quaternion.Identity).GetComponent<TutorialEnemy>()!;

        // The zombie has about 6.5 units to cover (8 less its reach of 1.5) at speed 3, a little
        // over two seconds; 300 ticks allow ten.
        TickUntil(() => zombie.IsAttacking, "the zombie attacking", 300, 1f / 30f);

        Assert.True(zombie.IsAttacking);
        Assert.False(zombie.IsPatrolling);
        var reached = zombie.Transform.Position;
        EngineLoop.Tick(1f / 30f);
        // A chasing zombie would cover 0.1 units in this tick, so less than 0.01 means it has
        // stopped.
        Assert.True(Vector3.Distance(reached, zombie.Transform.Position) < 0.01f);
        var facing = Vector3.Dot(zombie.Transform.Forward, Vector3.Normalize((player.Transform.Position - zombie.Transform.Position) with { Y = 0f }));
        // A dot product above 0.9 puts the player within about 26 degrees of straight ahead.
        Assert.True(facing > 0.9f, $"facing {facing}");
        PlayerNetwork.LocalPlayerInstance = null;
    }
}
