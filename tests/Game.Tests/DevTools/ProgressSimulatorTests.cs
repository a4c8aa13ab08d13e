/*
 * Tests the progress simulator, which speeds up play by bonuses and converts the result into
 * simulated time, kills and a text report. ProgressTestManager does the counting: StartTest sets
 * the bonuses for the current level, UpdateTest advances the clock, and ConcludeTest returns the
 * report. InGameProgressTest wraps it with daily rewards and the report file, and the presets
 * bring a save to a given level and equipment. A save has to exist before a run starts, because
 * the level is read from it.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.DevTools;

/// <summary>The simulator on the flat test curve: level 1 needs 60 experience.</summary>
public sealed class ProgressSimulatorTests : ProgressWorld
{
    /// <summary>
    /// The reward curve is cached here so that GetExpReward can be asked for a level's reward
    /// straight away.
    /// </summary>
    private static ScalableRewards Reference(int exp)
    {
        var rewards = new ScalableRewards { expReward = exp, basicCurrencyReward = 10 };
        rewards.CacheCurve(10);
        return rewards;
    }

    /// <summary>
    /// The multiplier is the level's cost divided by the reward for one kill and the chosen kills.
    /// In the first case it is 5, and the bonus factor is 1 + 5 = 6. In the second, fewer than four
    /// kills would already pass the level, so the boost is 0 while the factor is 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, 6f, 5f)]
    [InlineData(30, 4f, 2f, 0f)]
    public void BonusesAreSizedSoALevelTakesTheChosenKills(int referenceExp, float killsPerLevel, float factor, float boost)
    {
        NewSave();
        var reference = Reference(referenceExp);
        var run = new ProgressTestManager(null, reference, killsPerLevel);
        run.StartTest();
        Assert.Equal((float)LevelFunction.GetExpForLevel(1) / reference.GetExpReward(1) / killsPerLevel, run.CurrentMultiplier, 3);
        Assert.Equal(factor, GameServices.Bonuses.BonusMultiplier(BonusType.Exp), 3);
        Assert.Equal(factor, GameServices.Bonuses.BonusMultiplier(BonusType.Loot), 3);
        Assert.Equal(boost, run.levelProgressInfos.Last!.Value.boostMultiplier, 3);
    }

    [Fact]
    public void TheClockRunsBoostedOnlyWhileAnEnemyIsEngaged()
    {
        NewSave();
        var manager = new GameObject("Zombies").AddComponent<ZombieManager>();
        EngineLoop.Tick(0.02f);
        var run = new ProgressTestManager(null, Reference(3), 3f);
        run.StartTest();
        Assert.Equal(5f, run.CurrentMultiplier, 3);
        run.UpdateTest(10f);
        var zombie = new GameObject("Zombie").Transform;
        // A hit without a killing blow engages the zombie, and the killing blow on the same
        // transform ends the engagement.
        manager.OnZombieDeath(new ZombieHitInfo { zombie = zombie });
        run.UpdateTest(10f);
        manager.OnZombieDeath(new ZombieHitInfo { zombie = zombie, killingBlow = true });
        run.UpdateTest(10f);
        // The middle ten seconds count six times, once normally and five times for the boost, and
        // the idle ones before and after count once: 10 + 60 + 10.
        Assert.Equal(10f + 60f + 10f, run.GetSimulatedSeconds(), 3);
        Assert.Equal(5f * 2, run.GetSimulatedZombieKills(), 3);
    }

    [Fact]
    public void SpendingIsCountedByCurrencyAndType()
    {
        var save = NewSave();
        save.GiveCurrency(1000, CurrencyType.Basic, false);
        var run = new ProgressTestManager(null, Reference(3), 4f);
        run.StartTest();
        Assert.True(save.TryPayCurrencyPremium(50));
        Assert.True(save.TryPayCurrencyBasic(300));
        // The payment and the report of its type describe the same 300 gold. The total must stay
        // at 300, and only the breakdown by type uses the second call.
        save.ReportSpentCurrency(PlayerSave.SpendingType.ammo, 300);
        Assert.Equal(50, run.TotalGemsSpent);
        var report = run.ConcludeTest();
        Assert.Contains("Gold spent, 300\n", report);
        Assert.Contains("Gems spent, 50\n", report);
        Assert.Contains("Gold spent:\nOn ammo, 300\n", report);
    }

    [Fact]
    public void AReportOfNoTimeHasNoBrokenRatesAndUsesPointDecimals()
    {
        var culture = CultureInfo.CurrentCulture;
        // German number format writes a decimal comma, which would clash with the commas that
        // separate label and value in the report.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            NewSave();
            var run = new ProgressTestManager(null, Reference(7), 4f);
            run.StartTest();
            var lines = run.ConcludeTest().Split('\n');
            // No time has passed, so a rate per minute would divide by zero; the report has to
            // give 0 instead of NaN or infinity.
            Assert.Equal("Zombies equivalent killed:, 0", lines[0]);
            Assert.Equal("Exp gained per minute:, 0", lines[1]);
            Assert.Equal("Time to level to 1:, 0", lines[8]);
            run = new ProgressTestManager(null, Reference(7), 4f);
            run.StartTest();
            run.UpdateTest(90f);
            // 90 seconds are 1.5 minutes, a value whose decimal sign shows which culture was used.
            Assert.Contains("Simulated game time:, 1.5\n", run.ConcludeTest());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ADailyRewardComesEveryTwentySimulatedMinutes()
    {
        var save = NewSave();
        var window = new GameObject("Simulator").AddComponent<InGameProgressTest>();
        window.dailyRewards = [new CurrencyBasicGiver { amount = 5 }, new CurrencyBasicGiver { amount = 7 }];
        var gold = save.CurrencyBasic;
        for (var minute = 0; minute <= 61; minute++)
            window.CheckDailyReward(minute);
        // Rewards fall due at minutes 20, 40 and 60, and minute 0 gives none. The list starts at
        // its second entry and wraps round: 7, 5, 7.
        Assert.Equal(gold + 7 + 5 + 7, save.CurrencyBasic);
        Assert.Equal(3, Logs.Lines.Count(l => l.Level == LogLevel.Error && l.Message == "Daily reward added"));
        Logs.Expect("Daily reward added");
    }

    [Fact]
    public void TheEndWritesTheReportOverAnEarlierOne()
    {
        NewSave();
        var path = Path.Combine(Application.PersistentDataPath, InGameProgressTest.ReportFileName);
        File.WriteAllText(path, "old report that is longer than the new one");
        var window = new GameObject("Simulator").AddComponent<InGameProgressTest>();
        window.zombieStats.KillRewards = Reference(3);
        window.StartTest();
        window.EndTest();
        Assert.StartsWith("Zombies equivalent killed:", File.ReadAllText(path));
        Assert.DoesNotContain("old report", File.ReadAllText(path));
    }

    [Fact]
    public void PresetsApplyOnlyForTheirLevel()
    {
        var save = NewSave();
        var changer = new GameObject("Presets").AddComponent<InGamePresetChanger>();
        changer.wPresets = [new ProgressPreset { level = 4, hpLevel = 2, hpRegenLevel = 1, moveSpeedLevel = 3 }];
        changer.ApplyWPresetOnLevel(3);
        // The preset is for level 4, so asking for level 3 changes neither the level nor the
        // skills.
        Assert.Equal((1, 0), (save.Level, save.Skills.MaxHp));
        changer.ApplyWPresetOnLevel(4);
        Assert.Equal((4, 2, 1, 3), (save.Level, save.Skills.MaxHp, save.Skills.HpRegen, save.Skills.MovementSpeed));
    }

    [Fact]
    public void APresetKeepsOneWeaponPerShopCategory()
    {
        ShopWeapon Weapon(int id, ShopCategory category) =>
            new() { weaponObject = "W" + id, shopCategory = category, weaponData = new Firearm { ItemId = id } };
        var preset = new ProgressPreset();
        preset.AddWeapon(Weapon(101, ShopCategory.Pistol));
        preset.AddWeapon(Weapon(121, ShopCategory.Rifle));
        preset.AddWeapon(Weapon(102, ShopCategory.Pistol));
        // The second pistol removes the first and is added at the end, so the rifle moves to the
        // front.
        Assert.Equal([121, 102], preset.weapons.Select(w => w.GetId()));
        Assert.Equal(102, preset.GetWeaponByCategory(ShopCategory.Pistol)!.GetId());
        Assert.Null(preset.GetWeaponByCategory(ShopCategory.Shotgun));
    }
}
