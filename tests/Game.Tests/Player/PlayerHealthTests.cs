/*
 * Checks the hit point rules of PlayerHealth: damage, healing, regeneration and the immortal time
 * after ResetObj. The constructor syncs a player to 100 of 100 hit points, with a fake RPC caller
 * on the same object, and Hit deals plain damage. Time moves only through Tick.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerHealthTests : WorldTest
{
    private readonly PlayerHealth health;

    public PlayerHealthTests()
    {
        var player = new GameObject("Player");
        player.AddComponent<FakeHealthRpcsCaller>();
        health = player.AddComponent<PlayerHealth>();
        health.RpcSyncMaxHealth(100, 100);
    }

    private void Hit(int damage) => health.GiveDamage(new DamageInfo { damage = damage, byItemId = -1 });

    [Fact]
    public void APlayerCountsAsDeadUntilHisFirstSync()
    {
        var fresh = new GameObject("Fresh");
        fresh.AddComponent<FakeHealthRpcsCaller>();
        Assert.False(fresh.AddComponent<PlayerHealth>().IsAlive);
    }

    [Fact]
    public void AHitDuringImmortalityRemovesNothingButDelaysRegeneration()
    {
        health.immortalityTime = 3f;
        health.regenerateHp = true;
        health.ResetObj();
        // Syncing after the reset leaves 70 of 100, so regeneration would have room to show.
        health.RpcSyncMaxHealth(100, 70);
        Tick(9, 0.1f);
        Hit(30);
        Assert.Equal(70, health.Hp);
        Tick(9, 0.1f);
        Assert.Equal(70, health.Hp);
        health.regenerateHp = false;
        // 1.8 seconds have passed since the reset; 2.5 more make 4.3, past the 3 second window, so
        // the next hit counts.
        Tick(25, 0.1f);
        Hit(30);
        Assert.Equal(40, health.Hp);
    }

    [Fact]
    public void WithoutImmortalityTimeAResetGivesNone()
    {
        health.ResetObj();
        Hit(10);
        Assert.Equal(90, health.Hp);
    }

    [Fact]
    public void AnotherResetRestartsTheImmortalWindow()
    {
        health.immortalityTime = 3f;
        health.ResetObj();
        Tick(10, 0.1f);
        health.ResetObj();
        // This is 3.5 seconds after the first reset but 2.5 after the second, so immortality holds
        // only if the window was restarted.
        Tick(25, 0.1f);
        Assert.True(health.IsImmortal);
        Tick(6, 0.1f);
        Assert.False(health.IsImmortal);
    }

    [Theory]
    [InlineData(50, 30, 80)]
    [InlineData(90, 30, 100)]
    [InlineData(0, 30, 0)]
    public void HealingStopsAtTheMaximumAndNeverRaisesTheDead(int hp, int amount, int expected)
    {
        health.RpcSyncMaxHealth(100, 100);
        // The hit brings health down to the row's start value. From 90, healing 30 would give 120
        // and is cut to 100; from 0 the player is dead and stays at 0.
        Hit(100 - hp);
        health.Heal(amount);
        Assert.Equal(expected, health.Hp);
    }

    [Fact]
    public void AHitOnAClientThatIsNoLongerMasterIsDropped()
    {
        health.GetComponent<FakeHealthRpcsCaller>()!.isMasterClient = false;
        health.RpcGetHit(new DamageInfoRpc(50, 0, 1, 2, -1, default));
        Assert.Equal(100, health.Hp);
    }
}
