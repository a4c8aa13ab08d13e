/*
 * Pins down the item records: the damage per second formula, the defaults of a new item, the order
 * of validation errors and what a copy shares. Armed supplies a weapon that passes validation, and
 * each case then changes only the values it is about.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponTests
{
    private sealed class FixedBonus(float value) : IDamageBonusProvider
    {
        public float PercentageIncrease => value;
    }

    /// <summary>
    /// Fills in what validation asks of a weapon: 10 damage every 0.5 seconds and growth of 1, 1.5
    /// and 2 for ranks 1 to 3. Zero training leaves damageController unassigned, so those cases
    /// also cover a weapon without a bonus provider.
    /// </summary>
    private static T Armed<T>(T weapon, float training = 0f) where T : Weapon
    {
        weapon.itemName = "Weapon_Test";
        weapon.icon = "icon_test";
        weapon.ItemId = 7;
        weapon.baseDamage = 10;
        weapon.useTime = 0.5f;
        weapon.upgradePattern = WeaponRankUpgradePatternTests.Pattern(1f, 1.5f, 2f);
        if (training != 0f)
            weapon.damageController = new FixedBonus(training);
        return weapon;
    }

    /// <summary>
    /// A firearm spreads a magazine over firing plus reloading: 8 * 10 / (8 * 0.5 + 1) = 16. A
    /// melee weapon gives 10 / 0.5 = 20, times 1.5 for either half training or rank 2. The last
    /// case is 16 * 2 for rank 3 * 1.25 for training = 40.
    /// </summary>
    public static TheoryData<Weapon, int, int, float> DpsCases => new()
    {
        { Armed(new Firearm { bulletsPerMag = 8, reloadTime = 1f }), 1, 1, 16f },
        { Armed(new Melee()), 1, 1, 20f },
        { Armed(new Melee(), training: 0.5f), 1, 1, 30f },
        { Armed(new Melee()), 2, 1, 30f },
        { Armed(new Firearm { bulletsPerMag = 8, reloadTime = 1f }, training: 0.25f), 3, 1, 40f },
    };

    [Theory, MemberData(nameof(DpsCases))]
    public void CalculateDPS_UsesGrowthTrainingAndMagazineTime(Weapon weapon, int rank, int level, float dps)
    {
        Assert.Equal(dps, weapon.CalculateDPS(rank, level), 4);
        var stat = Assert.Single(weapon.GetStatTitlesAndValues(rank, level));
        Assert.Equal(("DPS", weapon.CalculateDPS(rank, level)), stat);
    }

    /// <summary>
    /// A bare Melee has no upgradePattern, and the calculation throws rather than assume a growth
    /// of 1.
    /// </summary>
    [Fact]
    public void CalculateDPS_WithoutAPatternIsAProgrammingError() =>
        Assert.Throws<InvalidOperationException>(() => new Melee().CalculateDPS(1, 1));

    [Fact]
    public void ANewItemIsUnsetAndCommon()
    {
        var item = new Item();
        Assert.Equal(-1, item.GetId());
        Assert.Equal(UsableItemTypes.unusable, item.itemType);
        Assert.Equal(0, item.Rarity);
        Assert.Equal(0, Armed(new Firearm()).Rarity);
    }

    private static Melee BrokenMelee()
    {
        var melee = Armed(new Melee());
        melee.baseDamage = 0;
        melee.useTime = -1f;
        return melee;
    }

    /// <summary>
    /// Errors come base class first: Item, then Weapon, then Firearm. The first case shows that a
    /// firearm's own defaults are valid; the last omits Weapon.useTime because its default passes
    /// too.
    /// </summary>
    public static TheoryData<Item, string[]> ValidationCases => new()
    {
        { Armed(new Firearm()), [] },
        { new Item(), ["Item.itemName", "Item.icon", "Item.ItemId", "Item.upgradePattern"] },
        { BrokenMelee(), ["Weapon.baseDamage", "Weapon.useTime"] },
        { new Firearm { bulletsPerMag = 0, reloadTime = 0f, bulletsRange = 0f, baseDamage = 0 },
            ["Item.itemName", "Item.icon", "Item.ItemId", "Item.upgradePattern", "Weapon.baseDamage",
             "Firearm.bulletsPerMag", "Firearm.reloadTime", "Firearm.bulletsRange"] },
    };

    [Theory, MemberData(nameof(ValidationCases))]
    public void ValidateObject_ThroughTheInterfaceRunsTheRecordsOwnChecksInOrder(Item item, string[] expected)
    {
        // Called through IValidatable because its GetId returns the item name, while the GetId
        // called on the item itself returns the number, -1 when unset.
        var errors = new List<string>();
        ((IValidatable)item).ValidateObject(errors);
        Assert.Equal(expected, errors);
        Assert.Equal(item.itemName, ((IValidatable)item).GetId());
    }

    /// <summary>
    /// The copy keeps the runtime type and its values but shares the upgradePattern object, so
    /// changing the pattern through one weapon shows in the other.
    /// </summary>
    [Fact]
    public void Copy_IsAMemberwiseCopy()
    {
        var original = Armed(new Firearm { bulletsPerMag = 12 });
        var copy = Assert.IsType<Firearm>(original.Copy());
        Assert.NotSame(original, copy);
        Assert.Equal(12, copy.bulletsPerMag);
        Assert.Same(original.upgradePattern, copy.upgradePattern);
    }
}
