/*
 * Checks how a kill's experience and gold follow the local player's share of the damage and the
 * gap between player and enemy level. Each test builds the room pool and a save, spawns the player
 * and an enemy, and deals damage through Hit; rewards are then read from the save. Setup has to
 * run before the spawns, which go through the pool it creates.
 */
using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class KillRewardsGiverTests : EnemyWorld
{
    [Theory]
    [InlineData(30, 0.3f)]
    [InlineData(150, 1f)]
    [InlineData(0, 0f)]
    public void Share_IsTheLocalPlayersPartOfTheHealth(int localDamage, float share)
    {
        Setup();
        NewSave();
        var player = SpawnLocalPlayer();
        var enemy = SpawnEnemy();
        var giver = enemy.GetComponent<KillRewardsGiver>()!;

        if (localDamage > 0)
            Hit(enemy, localDamage, player);
        // Damage with no source counts for nobody: 30 of 100 hit points still gives 0.3, and 150
        // is capped at 1.
        Hit(enemy, 5, null);

        Assert.Equal(share, giver.GetShareMultiplier(), 4);
    }

    [Fact]
    public void Kill_GivesExperienceAndGold_ByTheShare()
    {
        Setup();
        var save = NewSave();
        var player = SpawnLocalPlayer();
        // A roll of 0.5 leaves the gold unscaled, so the assert can compare with GetGoldReward
        // exactly.
        Asset.killRewards.Random = new Fakes.FakeRandom(0.5);
        var enemy = SpawnEnemy(1);

        Hit(enemy, enemy.MaxHp, player);

        Assert.Equal(Asset.killRewards.GetExpReward(1), save.Experience);
        Assert.Equal((int)MathF.Round(Asset.killRewards.GetGoldReward(1)), save.CurrencyBasic);
    }

    [Theory]
    [InlineData(12, 10, 1f)]
    [InlineData(12, 9, 0.25f)]
    public void OverLevelledPlayer_GetsThePenaltyCurvesShare(int playerLevel, int enemyLevel, float factor)
    {
        Setup();
        var save = NewSave();
        save.Level = playerLevel;
        // The curve is flat at 0.25, so only the gap decides: 12 against 10 pays in full, 12
        // against 9 pays a quarter.
        Asset.rewardsPenaltyCurve = new ValueCurve(new CurveKey(0, 0.25f), new CurveKey(10, 0.25f));
        Asset.killRewards = new() { expReward = 1 };
        Asset.OnValidate();
        var player = SpawnLocalPlayer();
        var enemy = SpawnEnemy(enemyLevel);

        Hit(enemy, enemy.MaxHp, player);

        Assert.Equal((int)MathF.Round(Asset.killRewards.expCurve.Evaluate(enemyLevel) * factor), save.Experience);
    }
}
