/*
 * Covers an enemy's numbers: health and damage by level, how a hit is scaled, when death is
 * announced, and which hits are refused. Setup prepares the shared stats in Asset, so changes to
 * them have to come after Setup and before the step that reads them. Damage arrives by the Hit
 * helper, by GiveDamage, or as a raw RPC, and is mostly measured as health lost.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyStatsTests : EnemyWorld
{
    [Fact]
    public void Level_SetsHealthDamageAndAttackTime()
    {
        Setup();
        Asset.attackSpeed = 2f;
        var levels = new List<int>();
        var enemy = SpawnEnemy();
        enemy.OnLevelReassignement += levels.Add;

        enemy.DifficultyLevel = 10;

        // Current health is raised along with the maximum, so a new level also heals. The attack
        // time is the inverse of the speed: 1 / 2 = 0.5 s.
        Assert.Equal((968, 968, 51, 0.5f), (enemy.MaxHp, enemy.Hp, enemy.AttackDamage, enemy.MaxAttackTime));
        Assert.Equal([10], levels);
        Assert.Equal(10, Asset.killRewards.level);
    }

    [Fact]
    public void LethalHit_RaisesDeathOnce_AndLaterHitsNothing()
    {
        Setup();
        NewSave();
        var player = SpawnLocalPlayer();
        var enemy = SpawnEnemy();
        var (deaths, enemyDeaths, hits) = (0, 0, new List<int>());
        enemy.OnDeath += _ => deaths++;
        enemy.OnEnemyDeath += () => enemyDeaths++;
        enemy.OnReceiveDamage += hit => hits.Add(hit.damage);

        // The first hit wounds, the second kills and the third meets a dead enemy. The second
        // still reports its full 60 and not just the health that was left, and the third reports
        // nothing.
        Hit(enemy, 60, player);
        Hit(enemy, 60, player);
        Hit(enemy, 60, player);

        Assert.Equal((0, 1, 1), (enemy.Hp, deaths, enemyDeaths));
        Assert.Equal([60, 60], hits);
    }

    /// <summary>
    /// Against a level 1 player, an enemy of level 4 takes the full 100, while level 5 halves it to
    /// 50. A headshot multiplies by 1.25, giving 125.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 100)]
    [InlineData(1, 4, false, 100)]
    [InlineData(1, 5, false, 50)]
    [InlineData(1, 0, true, 125)]
    public void Hit_IsScaledByLevelGapAndHeadshot(int playerLevel, int enemyLevel, bool headshot, int applied)
    {
        Setup();
        NewSave().Level = playerLevel;
        var player = SpawnLocalPlayer();
        // Health far above the damage keeps the loss from being cut off at zero. OnValidate comes
        // before the spawn, so the enemy is made from the changed value.
        Asset.maxHp = 100_000;
        Asset.OnValidate();
        var enemy = SpawnEnemy(enemyLevel);
        var start = enemy.Hp;

        Hit(enemy, 100, player, headshot);

        Assert.Equal(applied, start - enemy.Hp);
    }

    [Fact]
    public void HeadshotTest_NeedsTheHeadCollidersRayHit()
    {
        Setup();
        var enemy = SpawnEnemy();
        var head = new GameObject("Head");
        enemy.head = head.Transform;
        var collider = head.AddComponent<SphereCollider>();
        var start = enemy.Hp;

        // Both hits carry the headshot multiplier, but only this one has a ray hit on the head's
        // collider.
        enemy.GiveDamage(new DamageInfo { damage = 10, headshotMultiplayer = 1.25f, hit = new RaycastHit(default, default, 1f, collider) });
        enemy.GiveDamage(new DamageInfo { damage = 10, headshotMultiplayer = 1.25f });

        // The headshot gives 10 x 1.25 = 12.5, applied as 12, and the plain hit adds 10. Were both
        // counted as headshots, the loss would be 24.
        Assert.Equal(22, start - enemy.Hp);
    }

    [Fact]
    public void HitCreditedToAnObjectTheSenderDoesNotControl_IsDropped()
    {
        Setup();
        var enemy = SpawnEnemy();
        var view = enemy.GetComponent<NetworkObject>()!.View!;

        // Sent as a raw RPC to reach the check on the receiving side. The hit must cost no health,
        // and the refusal must leave a warning in the log.
        view.Rpc("RPCGetHit", RpcTarget.All, new DamageInfoRpc(50, 0, 5, 2, 987_654, default));

        Assert.Equal(enemy.MaxHp, enemy.Hp);
        Assert.True(Logs.Contains(LogLevel.Warning, "hit on"));
    }
}
