/*
 * Covers the weapon catalogue and its shop records without a save or scene. A shared static
 * catalogue of five weapons serves the lookups by id, category, equipped list and default
 * template. Tests on single records build their own through Shop and check derived categories,
 * equality, ordering and validation. The catalogue is shared between tests, so none of them may
 * change it.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponListTests
{
    /// <summary>
    /// Uses Melee data whatever the kind, so the category and ammo results below can come only from
    /// itemType and not from the weapon's class.
    /// </summary>
    private static ShopWeapon Shop(int id, UsableItemTypes kind, int indexInCategory = -1, int levelRequirement = 0) =>
        new($"T{id}", new Melee { ItemId = id, itemType = kind, itemName = $"weapon{id}" })
        {
            indexInShopInCategory = indexInCategory,
            levelRequirement = levelRequirement,
        };

    /// <summary>
    /// The two pistols have shop places that run against their catalogue order, which lets the
    /// tests tell the two sortings apart. The melee kinds appear once each, with the two-handed one
    /// first.
    /// </summary>
    private static readonly WeaponList catalogue = new("T3",
    [
        Shop(1, UsableItemTypes.pistol, indexInCategory: 5),
        Shop(2, UsableItemTypes.rifle),
        Shop(3, UsableItemTypes.melee2Hand),
        Shop(4, UsableItemTypes.pistol, indexInCategory: 2),
        Shop(5, UsableItemTypes.melee1Hand),
    ]);

    [Fact]
    public void FindByID_GivesTheRecordOrNone()
    {
        Assert.Equal(4, catalogue.FindByID(4)!.GetId());
        Assert.Null(catalogue.FindByID(99));
    }

    [Fact]
    public void CategoryListsOrderByPlaceOrByCatalogue()
    {
        // GetItemsByCategory sorts by shop place, so place 2 (id 4) comes before place 5 (id 1).
        // GetWeaponListByCategory keeps the catalogue order.
        Assert.Equal([4, 1], catalogue.GetItemsByCategory((int)ShopCategory.Pistol).Select(i => i.GetId()));
        Assert.Equal([1, 4], catalogue.GetWeaponListByCategory(ShopCategory.Pistol).Select(s => s.GetId()));
        Assert.Equal([3, 5], catalogue.GetWeaponListByCategory(ShopCategory.Melee).Select(s => s.GetId()));
        Assert.True(catalogue.IsCategoryEmpty(3));
        Assert.True(catalogue.IsCategoryEmpty(ShopCategory.Shotgun));
        Assert.False(catalogue.IsCategoryEmpty(ShopCategory.Rifle));
        // Category 3 is missing from the list of categories, in line with its being reported empty
        // above.
        Assert.Equal([0, 1, 2, 4], WeaponList.GetCategories());
    }

    /// <summary>
    /// The order of the equipped list decides, not that of the catalogue. In the first row 99 is
    /// unknown and 5 is one-handed, so the walk passes both and stops at 3. Without a match the
    /// answer is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99, 5, 3 }, UsableItemTypes.melee2Hand, 3)]
    [InlineData(new[] { 4, 1 }, UsableItemTypes.pistol, 4)]
    [InlineData(new[] { 98, 99 }, UsableItemTypes.pistol, -1)]
    [InlineData(new int[0], UsableItemTypes.rifle, -1)]
    public void GetEquippedItemOfType_WalksTheEquippedListInOrder(int[] equipped, UsableItemTypes kind, int found) =>
        Assert.Equal(found, catalogue.GetEquippedItemOfType(equipped, kind));

    /// <summary>
    /// The same equipped list gives 5 here instead of 3, because the category accepts one-handed
    /// and two-handed melee alike and 5 comes first.
    /// </summary>
    [Fact]
    public void GetEquippedItemOfType_ByCategoryMatchesEitherMeleeKind() =>
        Assert.Equal(5, catalogue.GetEquippedItemOfType([99, 5, 3], ShopCategory.Melee));

    [Fact]
    public void TheBaseWeaponIsTheDefaultTemplatesOrNone()
    {
        // The catalogue's default template is T3, so id and kind come from weapon 3 and not from
        // the first entry.
        Assert.Equal(3, catalogue.GetBaseWeaponId());
        Assert.Equal(UsableItemTypes.melee2Hand, catalogue.GetBaseWeaponType());
        var none = new WeaponList("", catalogue.shopWeapons);
        Assert.Equal(-1, none.GetBaseWeaponId());
        Assert.Equal(UsableItemTypes.undefined, none.GetBaseWeaponType());
    }

    /// <summary>
    /// Both melee kinds share one category and have no ammo. itemSwap and undefined have no
    /// category of their own and end up as pistols with ammo.
    /// </summary>
    [Theory]
    [InlineData(UsableItemTypes.melee2Hand, ShopCategory.Melee, false)]
    [InlineData(UsableItemTypes.melee1Hand, ShopCategory.Melee, false)]
    [InlineData(UsableItemTypes.rifle, ShopCategory.Rifle, true)]
    [InlineData(UsableItemTypes.shotgun, ShopCategory.Shotgun, true)]
    [InlineData(UsableItemTypes.pistol, ShopCategory.Pistol, true)]
    [InlineData(UsableItemTypes.itemSwap, ShopCategory.Pistol, true)]
    [InlineData(UsableItemTypes.undefined, ShopCategory.Pistol, true)]
    public void ANewShopRecordTakesItsCategoryFromTheKind(UsableItemTypes kind, ShopCategory category, bool hasAmmo)
    {
        var shop = Shop(1, kind);
        Assert.Equal(category, shop.shopCategory);
        Assert.Equal(hasAmmo, shop.hasAmmo);
        Assert.Equal(1, shop.ammoMagazinesPerPurchase);
        Assert.Equal(1f, shop.renderIconScaleFactor);
    }

    /// <summary>
    /// Identity rests on the weapon id alone: rifle 8 and pistol 8 are equal and collapse to one
    /// entry in a hash set. The hash must therefore ignore the kind too.
    /// </summary>
    [Fact]
    public void ShopRecordsOfOneWeaponAreEqualAndHashAlike()
    {
        var first = Shop(8, UsableItemTypes.rifle);
        var second = Shop(8, UsableItemTypes.pistol);
        Assert.True(first.Equals(second));
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.Single(new HashSet<ShopWeapon> { first, second });
        Assert.False(first.Equals(Shop(9, UsableItemTypes.rifle)));
        // The catalogue holds 2 as a rifle, yet a shotgun record with the same id is still
        // recognised.
        Assert.True(catalogue.IsItemAWeapon(Shop(2, UsableItemTypes.shotgun)));
    }

    /// <summary>
    /// Names sort alphabetically as Melee, Pistol, Rifle, giving 2 and 4 first. The two rifles tie
    /// on category, so level 1 (id 3) comes before level 2 (id 1).
    /// </summary>
    [Fact]
    public void CompareTo_OrdersByCategoryNameThenLevel()
    {
        var sorted = new[] { Shop(1, UsableItemTypes.rifle, levelRequirement: 2), Shop(2, UsableItemTypes.melee1Hand),
            Shop(3, UsableItemTypes.rifle, levelRequirement: 1), Shop(4, UsableItemTypes.pistol) }.Order().Select(s => s.GetId());
        Assert.Equal([2, 4, 3, 1], sorted);
    }

    /// <summary>
    /// The first row shows that a record expects ammo by default, so a zero ammoCost is reported.
    /// Switching hasAmmo off drops that check but not the one on magazines per purchase. In the
    /// third row a zero baseDamage is reported twice, once by the weapon and once by the shop
    /// record, while bulletsPerMag of 0 raises nothing. The order of messages counts.
    /// </summary>
    public static TheoryData<ShopWeapon, string[]> ShopChecks => new()
    {
        { new ShopWeapon { weaponObject = "T" }, ["WeaponData", "unlockCost", "ammoCost"] },
        { new ShopWeapon { weaponObject = "T", hasAmmo = false, unlockCost = 5, ammoMagazinesPerPurchase = 0 }, ["WeaponData", "ammoMagazinesPerPurchase"] },
        { new ShopWeapon("T", new Firearm { ItemId = 1, itemName = "w", icon = "i", upgradePattern = WeaponRankUpgradePatternTests.Pattern(1f), baseDamage = 0, bulletsPerMag = 0 }) { unlockCost = 5, ammoCost = 1 },
            ["Weapon.baseDamage", "WeaponData.baseDamage"] },
    };

    [Theory, MemberData(nameof(ShopChecks))]
    public void ValidateObject_ChecksTheWeaponsOwnAndShopFields(ShopWeapon shop, string[] expected)
    {
        var errors = new List<string>();
        ((IValidatable)shop).ValidateObject(errors);
        Assert.Equal(expected, errors);
    }
}
