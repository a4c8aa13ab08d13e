/*
 * Checks how Createdamage turns a weapon's base damage into the final number. The result is base
 * damage times the growth factor of the saved rank and level, times the sum of the additional
 * damage and the training bonus, rounded to an integer. Trained builds a gun with a training
 * table, and the save supplies rank, level and training levels. Save and bonuses are set up before
 * the tick that starts the gun; a test that wants its own additionalDamage sets it after that
 * tick.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Player.Weapons;

public sealed class WeaponDamageTests : ProgressWorld
{
    // Growth factors of the fixture's pattern: rank 1 climbs 70 % of the way to rank 2's 1.5 over its 10 levels.
    public static TheoryData<string, int, int, int, float, float, int> Records => new()
    {
        { "rank 1, level 1, nothing else", 1, 1, 10, 0f, 1f, 10 },
        { "rank 1, level 5: factor 1.14", 1, 5, 20, 0f, 1f, 23 },
        { "last rank: factor 1.5", 2, 1, 10, 0f, 1f, 15 },
        { "training 0.1 adds to the bracket", 1, 1, 10, 0.1f, 1f, 11 },
        { "a damage bonus and training are summed", 2, 1, 10, 0.1f, 1.5f, 24 },
    };

    [Theory, MemberData(nameof(Records))]
    public void Createdamage_BuildsFromGrowthBonusAndTraining(string why, int rank, int level, int baseDamage, float training,
        float bonus, int expected)
    {
        var save = NewSave();
        save.TrainingLevels = [1, 0, 0];
        Bonuses.Multipliers[BonusType.Damage] = bonus;
        var gun = Trained(training);
        gun.stats.baseDamage = baseDamage;
        save.WeaponUnlock(gun.ItemId, 10);
        Tick();
        save.GetWeaponUnlockedById(gun.ItemId)!.Rank = rank;
        save.GetWeaponUnlockedById(gun.ItemId)!.Lvl = level;
        var record = gun.Createdamage(DamageType.Range, Vector3.One);
        Assert.True(expected == record.damage, $"{why}: {record.damage}");
        Assert.Equal((1.25f, gun.ItemId, false, Vector3.One), (record.headshotMultiplayer, record.byItemId, record.headshot, record.hitPosition));
    }

    /// <summary>
    /// 10 * 1.25 = 12.5 goes down to 12, and 10 * (1.25 + 0.1) = 13.5 goes up to 14.
    /// </summary>
    [Theory]
    [InlineData(0f, 12)]
    [InlineData(0.1f, 14)]
    public void HalvesRoundToTheEvenNeighbour(float training, int expected)
    {
        var save = NewSave();
        save.TrainingLevels = [1, 0, 0];
        var gun = Trained(training);
        save.WeaponUnlock(gun.ItemId, 0);
        Tick();
        gun.additionalDamage = 1.25f;
        Assert.Equal(expected, gun.Createdamage(DamageType.Range, Vector3.Zero).damage);
    }

    [Fact]
    public void AHeadshotMultipliesTheRecordOnTheTargetsSide()
    {
        var save = NewSave();
        var gun = Trained(0f);
        save.WeaponUnlock(gun.ItemId, 0);
        var dummy = WeaponFixtures.Dummy(new Vector3(0f, 0f, 5f));
        dummy.headZone = true;
        Tick();
        gun.additionalDamage = 1.25f;
        dummy.GiveDamage(gun.Createdamage(DamageType.Range, dummy.Transform.Position));
        // The record is rounded first, 12.5 to 12, and the target then applies 1.25 to get 15.
        // Applying both factors before rounding would give 15.625, so 16.
        Assert.Equal(100 - 15, dummy.Hp);
    }

    [Fact]
    public void AnUnownedWeaponDealsItsRankOneDamageAndReportsTheGapOnce()
    {
        var save = NewSave();
        var gun = WeaponFixtures.Firearm(id: 33);
        // This zero, set before the tick, does not act as a multiplier: the damage below is still
        // 10.
        gun.additionalDamage = 0f;
        Tick();
        Assert.Equal(10, gun.Createdamage(DamageType.Range, Vector3.Zero).damage);
        Assert.Equal(10, gun.Createdamage(DamageType.Range, Vector3.Zero).damage);
        Assert.Single(Logs.Errors, e => e.Contains("weapon 33 has no save entry", StringComparison.Ordinal));
        Logs.Expect("weapon 33 has no save entry");
        // The entry is looked up again on each call, so unlocking the weapon now takes effect at
        // once: rank 2 gives 10 * 1.5 = 15.
        save.WeaponUnlock(33, 0);
        save.GetWeaponUnlockedById(33)!.Rank = 2;
        Assert.Equal(15, gun.Createdamage(DamageType.Range, Vector3.Zero).damage);
    }

    [Fact]
    public void AWeaponWithoutGrowthRulesDealsItsBaseDamage()
    {
        var save = NewSave();
        var gun = WeaponFixtures.Firearm(id: 34);
        // Replaces this gun's reference; the Growth pattern itself is shared by the fixtures and
        // must stay unchanged.
        gun.stats.upgradePattern = null;
        save.WeaponUnlock(34, 0);
        Tick();
        Assert.Equal(10, gun.Createdamage(DamageType.Range, Vector3.Zero).damage);
        Logs.Expect("weapon 34 has no save entry or upgrade pattern");
    }

    [Fact]
    public void TheWeaponLayerMaskLeavesOutThePlayerLayer()
    {
        var gun = WeaponFixtures.Firearm();
        Tick();
        Assert.False(Layers.Contains(gun.damageIgnoreMask, (int)LayerType.Player));
        // The mask contains the layers a weapon can strike, although its name suggests the
        // opposite.
        Assert.True(Layers.Contains(gun.damageIgnoreMask, (int)LayerType.Enemy));
    }

    [Fact]
    public void EachCategoryReadsItsOwnTrainingTable()
    {
        var save = NewSave();
        // The saved levels are ordered strength, reflex, precision, unlike the arguments of
        // Tables. Level 3 therefore picks 0.06 for precision and level 1 picks 0.1 for reflex.
        save.TrainingLevels = [2, 1, 3];
        var tables = Tables(strength: [0f, 0.5f, 0.5f, 0.5f], precision: [0f, 0.02f, 0.04f, 0.06f], reflex: [0f, 0.1f, 0.2f, 0.3f]);
        Assert.Equal(0.06f + 0.1f, DamageController.GetPercentageIncrease(tables, [TrainingCategory.precision, TrainingCategory.reflex]), 5);
        Assert.Equal(0.5f, DamageController.GetPercentageIncrease(tables, [TrainingCategory.strength]), 5);
        // Level 9 lies past the end of a four-entry table and yields no bonus, as does a missing
        // table.
        save.TrainingLevels = [9, 0, 0];
        Assert.Equal(0f, DamageController.GetPercentageIncrease(tables, [TrainingCategory.strength]));
        Assert.Equal(0f, DamageController.GetPercentageIncrease(null, [TrainingCategory.strength]));
    }

    private static WeaponTrainingTables Tables(float[] strength, float[] precision, float[] reflex) => new()
    {
        tables = [Table(TrainingCategory.strength, strength), Table(TrainingCategory.precision, precision), Table(TrainingCategory.reflex, reflex)],
    };

    private static WeaponTabData Table(TrainingCategory category, float[] bonuses) => new()
    {
        category = category,
        weaponTabs = [.. bonuses.Select(b => new WeaponTabData.WeaponTrainingTab { WeaponDpsIncrease = b })],
    };

    private static FirearmBehavior Trained(float training)
    {
        var gun = WeaponFixtures.Firearm();
        var controller = gun.GameObject.AddComponent<DamageController>();
        // Index 1 holds the tested bonus for a strength level of 1. The large precision and reflex
        // values would stand out in the result if a category not listed for the gun were counted.
        controller.trainingData = Tables(strength: [0f, training], precision: [0f, 0.7f], reflex: [0f, 0.9f]);
        controller.categories = [TrainingCategory.strength];
        gun.damageController = controller;
        return gun;
    }
}
