/*
 * Checks damage in both directions: a zombie's swipes at the local player, scaled by the level
 * gap, and a fire zone that hurts a zombie. Both tests build the district, spawn a ZombieWalker
 * and let Tick run the game instead of calling the attack code directly.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class ZombieAttackTests : EnemyWorld
{
    [Theory]
    [InlineData(1, 1, 12)]
    [InlineData(1, 5, 0)]
    public void Swipe_HitsTheLocalPlayerOnTheHitFrame_ScaledByTheLevelGap(int playerLevel, int enemyLevel, int expectedFirstHit)
    {
        SetupDistrict(("ZombieWalker", 2));
        NewSave().Level = playerLevel;
        var player = SpawnLocalPlayer(new Vector3(1f, 0f, 0f));
        var health = player.GetComponent<TestPlayerHealth>()!;
        // Enough hit points to live through 3 s of swipes, so the sum of the hits can be checked
        // exactly.
        health.maxHp = 10_000;
        health.Hp = 10_000;
        var hits = new List<int>();
        health.OnReceiveDamage += hit => hits.Add(hit.damage);
        var enemy = SpawnKind("ZombieWalker", Vector3.Zero, level: enemyLevel);
        var plain = enemy.EnemyStats.AttackDamage;

        enemy.AggroEnemy(player);
        Tick(60, 0.05f);

        Assert.NotEmpty(hits);
        // A 0 in the row asks for the expected hit to be computed from the gap, here 5 - 1 = 4.
        var expected = expectedFirstHit > 0
            ? expectedFirstHit
            : LevelGapDamage.Dealt(plain, enemyLevel - playerLevel, enemy.EnemyStats.ScalableZombieStats.difficultyIncreaseCurve);
        // Makes sure the computed case really raises the damage; otherwise it would prove nothing
        // about scaling.
        Assert.True(expectedFirstHit > 0 || expected > plain);
        Assert.All(hits, h => Assert.Equal(expected, h));
        Assert.Equal(10_000 - hits.Sum(), health.Hp);
    }

    [Fact]
    public void AreaDamage_HitsEachObjectOncePerTick()
    {
        SetupDistrict(("ZombieWalker", 2));
        var enemy = SpawnKind("ZombieWalker", new Vector3(30f, 0f, 0f));
        // Speed 0 keeps the zombie from walking out of the zone.
        enemy.AgentController.Agent.speed = 0f;
        var zone = new GameObject("Fire");
        zone.Transform.Position = new Vector3(30f, 1f, 0f);
        var volume = zone.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 2f;
        var aoe = zone.AddComponent<AOEDamage>();
        aoe.damegePerTick = 5;
        zone.AddComponent<Rigidbody>().isKinematic = true;
        var start = enemy.EnemyStats.Hp;

        Tick(10, 0.1f);

        // One second leaves room for one or two ticks of 5, so a loss above 10 means the zombie
        // was hit twice in a tick.
        Assert.InRange(start - enemy.EnemyStats.Hp, 5, 10);
        Assert.Equal(0, (start - enemy.EnemyStats.Hp) % 5);
        Assert.True(Logs.Contains(LogLevel.Error, "Can't get hit audio clip"));
        Logs.Expect("Can't get hit audio clip");
    }
}
