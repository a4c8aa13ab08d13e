/*
 * Runs the shipped item content through the real loaders. One theory runs per file the loader
 * lists under items and checks its name against the known constants; the other test loads the
 * weapon catalogues and checks their entries.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

/// <summary>The shipped item catalogues load through the real loader and hold what the game needs.</summary>
[Collection("World")]
public sealed class ItemContentTests
{
    public static TheoryData<string> Files => new(ContentLoader.List("items"));

    /// <summary>
    /// A file added to the items folder fails here until its name is among the expected constants.
    /// </summary>
    [Theory, MemberData(nameof(Files))]
    public void EveryItemFileIsACatalogue(string file) =>
        Assert.Contains(file, new[] { ItemCatalogues.WeaponsFile, ItemCatalogues.PiecesFile, Hollowtown.Game.Items.Training.WeaponTrainingTables.File,
            Hollowtown.Game.Items.Outfits.OutfitsList.File, Hollowtown.Game.Items.Skins.WeaponSkinsCatalogue.File });

    [Fact]
    public void TheShippedCataloguesLoadAndValidate()
    {
        var catalogues = ItemCatalogues.Load();
        var weapons = catalogues.WeaponList.shopWeapons;

        Assert.True(weapons.Count >= 8);
        // The outer loop walks the five kinds, so each of them needs at least one weapon.
        Assert.All(
            new[] { UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun, UsableItemTypes.melee1Hand, UsableItemTypes.melee2Hand },
            kind => Assert.Contains(weapons, w => w.weaponData!.itemType == kind));
        Assert.All(weapons, w => Assert.InRange(w.GetId(), 0, 254));
        Assert.All(weapons, w => Assert.NotEmpty(w.weaponData!.icon));
        Assert.Equal(UsableItemTypes.melee2Hand, catalogues.WeaponList.GetBaseWeaponType());
        Assert.NotNull(catalogues.WeaponList.FindByID(102));
        Assert.All(weapons, w => Assert.True(w.weaponData!.CalculateDPS(1, 1) > 0f));
    }
}
