/*
 * Plays a run through the real HomeCity scene and keeps a parallel tally of what it should earn.
 * The player is moved among the zombies and kills ten of them, while the tally applies the same
 * experience curve and level-up check to its own numbers. Level and experience must match exactly,
 * but gold is rolled per kill and can only be held between two bounds. At the end the save is
 * written to disk, read back and compared again.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

/// <summary>The road of one request: the player kills ten zombies in HomeCity, levels up, and the local file keeps it.</summary>
public sealed class KillRunTests : ProgressWorld
{
    [Fact]
    public void TenKillsInHomeCity_RaiseExperienceGoldAndLevel_AndTheSaveKeepsThem()
    {
        var save = NewSave();
        var files = new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        // The scene creates the player during later ticks, so nothing may touch
        // LocalPlayerInstance before this wait ends.
        TickUntil(() => PlayerNetwork.LocalPlayerInstance is not null, "the local player", 300, 1f / 30f);
        var player = PlayerNetwork.LocalPlayerInstance!.Transform;
        player.Position = new System.Numerics.Vector3(-45f, 0.1f, 70f);
        TickUntil(() => ZombieManager.Instance!.Zombies.Count(z => z.EnemyStats.Hp > 0) >= 10, "ten live zombies", 600, 1f / 30f);
        var (level, experience, goldLow, goldHigh) = (save.Level, save.Experience, 0, 0);
        var startLevel = level;

        for (var kill = 0; kill < 10; kill++)
        {
            // Chosen afresh each round, because a zombie already killed can still be in the list
            // with no hit points.
            var zombie = ZombieManager.Instance!.Zombies.First(z => z.EnemyStats.Hp > 0);
            var rewards = zombie.EnemyStats.ScalableZombieStats.killRewards;
            var zombieLevel = zombie.EnemyStats.DifficultyLevel;
            experience += (int)MathF.Round(rewards.expCurve.Evaluate(zombieLevel));
            // CheckLevelUp changes the experience through the ref, and one reward may cross more
            // than one level, hence the loop.
            while (LevelFunction.CheckLevelUp(level, ref experience))
                level++;
            var expected = rewards.GetGoldReward(zombieLevel);
            // The gold roll spans 75% to 125% and is rounded to even: a reward of 10 gives 8 (from
            // 7.5) to 12 (from 12.5).
            goldLow += (int)Math.Round(0.75 * expected, MidpointRounding.ToEven);
            goldHigh += (int)Math.Round(1.25 * expected, MidpointRounding.ToEven);
            // One blow from the player takes all the hit points, so his damage share is whole and
            // the tally needs no scaling.
            zombie.EnemyStats.GiveDamage(new DamageInfo { damage = 100_000, from = player, byItemId = 101, damageType = DamageType.Range });
        }

        Assert.Equal((level, experience), (save.Level, save.Experience));
        Assert.True(save.Level > 1);
        // each level gained pays the level-up reward besides the kills' gold
        var levelUpGold = (level - startLevel) * Assert.IsType<CurrencyBasicReward>(LevelUpRewardContent.Reward).amount;
        Assert.InRange(save.CurrencyBasic, goldLow + levelUpGold, goldHigh + levelUpGold);
        Assert.Equal(10, save.Stats.ZombieKilled);

        files.InitFirstSaveData();
        save.PrepareToSaveInCloud();
        files.SaveToFile(save);
        // Reading needs the KeyPart and IVPart of the same save that was written.
        var stored = files.LoadFromFile(save.KeyPart, save.IVPart)!;
        PlayerSave.Load(stored);
        Assert.Equal((level, experience, save.CurrencyBasic, 10), (stored.Level, stored.Experience, stored.CurrencyBasic, stored.Stats.ZombieKilled));
    }
}
