/*
 * Tests ItemCatalogues.Load on JSON written by the test itself: one valid set, then sets broken in
 * known ways, whose problems must be reported in one ContentException. Firearm, Weapons and the
 * two constants build the texts, and Load writes both files below a temporary root before calling
 * the real loader. ContentLoader.Root is static, so the constructor redirects it and Dispose
 * restores it, and the shared "World" collection keeps these tests from running alongside others
 * that belong to it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

/// <summary>Catalogue checks over small files in a fresh content folder.</summary>
[Collection("World")]
public sealed class ItemCataloguesTests : IDisposable
{
    /// <summary>
    /// A valid pair of pieces: 201 is the schematic the pattern needs, and 301 is a material whose
    /// Rare type matches the loot multiplier.
    /// </summary>
    private const string Pieces = """
        {
          "lootChanceParameters": [ { "dropType": "Rare", "dropExpMultiplier": 1.25 } ],
          "items": [
            { "id": 201, "itemName": "schematic", "itemType": "Schematic", "rarity": "Common", "icon": "s" },
            { "id": 301, "itemName": "oil", "itemType": "Material", "rarity": "Rare", "value": 10, "icon": "m" }
          ]
        }
        """;

    /// <summary>
    /// A valid pattern with two ranks and one table entry for each. The bad cases are made by
    /// replacing exact passages such as "[5, 5]" and "[201]", so a change in spacing here would
    /// leave them undamaged.
    /// </summary>
    private const string Pattern = """
        { "id": "growth", "maxRank": 2, "maxLevelByRank": [5, 5], "expForLevelByRank": [30, 40],
          "levelUpCost": [100], "damageIncreaseByRank": [1.0, 1.5], "upgradeSchemats": [201] }
        """;

    private readonly string root = Directory.CreateTempSubdirectory("hollowtown-items-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the root from before
    /// the redirection.
    /// </summary>
    private readonly string previousRoot = ContentLoader.Root;

    public ItemCataloguesTests()
    {
        ContentLoader.Root = root;
        // File.WriteAllText does not create folders, so the items folder must exist before Load
        // writes into it.
        Directory.CreateDirectory(Path.Combine(root, "items"));
    }

    /// <summary>
    /// With two dollar signs, single braces are JSON text and double braces insert a value. The
    /// template name serves as the item name as well.
    /// </summary>
    private static string Firearm(int id, string template, string pattern = "growth") => $$"""
        { "weaponObject": "{{template}}", "unlockCost": 10, "ammoCost": 5,
          "weaponData": { "ItemId": {{id}}, "itemType": "pistol", "itemName": "{{template}}", "icon": "i",
                          "upgradePattern": "{{pattern}}", "kind": "firearm" } }
        """;

    private static string Weapons(string defaultWeapon, string patterns, params string[] shopWeapons) =>
        $$"""{ "defaultWeapon": "{{defaultWeapon}}", "upgradePatterns": [{{patterns}}], "shopWeapons": [{{string.Join(",", shopWeapons)}}] }""";

    /// <summary>
    /// Both files are written on each call, so a test that breaks one of them still has the other
    /// in place.
    /// </summary>
    private ItemCatalogues Load(string weapons, string pieces = Pieces)
    {
        File.WriteAllText(Path.Combine(root, ItemCatalogues.WeaponsFile), weapons);
        File.WriteAllText(Path.Combine(root, ItemCatalogues.PiecesFile), pieces);
        return ItemCatalogues.Load();
    }

    [Fact]
    public void Load_ResolvesPatternsCategoriesAndLootSettings()
    {
        // 254 is the highest id accepted, so the valid set also covers the upper limit.
        var catalogues = Load(Weapons("P1", Pattern, Firearm(1, "P1"), Firearm(254, "P2")));
        var pistol = catalogues.WeaponList.FindByID(254)!;
        // The JSON names no shop category; it follows from the item type "pistol".
        Assert.Equal(ShopCategory.Pistol, pistol.shopCategory);
        Assert.IsType<Firearm>(pistol.WeaponData);
        // The requirement for 1 is the first entry of upgradeSchemats.
        Assert.Equal(201, pistol.weaponData!.upgradePattern!.UpgradeRequirement(1));
        Assert.Equal(1, catalogues.WeaponList.GetBaseWeaponId());
        // Piece 301 is Rare, so its value is 10 × 1.25 = 12.5, which arrives as the whole number
        // 12.
        Assert.Equal(12, catalogues.ItemPieceList.Items[1].Value);
        Assert.Equal(["P1", "P2"], catalogues.WeaponList.weaponsTemplates);
    }

    /// <summary>
    /// Each row holds a label, the weapons file and the exact problem lines in the order they are
    /// reported. One mistake can give several lines: an unknown pattern is reported as missing from
    /// the weapon and again by its name. A record without weapon data has no id or name to report
    /// and appears as weapon -1 ([Unknown]).
    /// </summary>
    public static TheoryData<string, string, string[]> BadCatalogues => new()
    {
        { "duplicate item ids", Weapons("", Pattern, Firearm(7, "P1"), Firearm(7, "P2")), ["items/weapons.json: weapon 7: ItemId is used by P1, P2"] },
        { "id above 254", Weapons("", Pattern, Firearm(255, "P1")), ["items/weapons.json: weapon 255 (P1): Item.ItemId (at most 254)"] },
        { "negative id", Weapons("", Pattern, Firearm(-1, "P1")), ["items/weapons.json: weapon -1 (P1): Item.ItemId"] },
        { "unknown pattern", Weapons("", Pattern, Firearm(3, "P1", "nope")),
            ["items/weapons.json: weapon 3 (P1): Item.upgradePattern", "items/weapons.json: weapon 3 (P1): Item.upgradePattern (nope is not in upgradePatterns)"] },
        { "unknown default weapon", Weapons("Ghost", Pattern, Firearm(3, "P1")), ["items/weapons.json: defaultWeapon Ghost: no shop record has this template"] },
        { "schematic that is not in the pieces", Weapons("", Pattern.Replace("[201]", "[201, 301, 999]"), Firearm(3, "P1")),
            ["items/weapons.json: pattern growth: upgradeSchemats (301 is not a schematic in the pieces)",
             "items/weapons.json: pattern growth: upgradeSchemats (999 is not a schematic in the pieces)"] },
        { "short level table", Weapons("", Pattern.Replace("[5, 5]", "[5]"), Firearm(3, "P1")),
            ["items/weapons.json: pattern growth: maxLevelByRank (a level of at least 1 for each of the 2 ranks)"] },
        { "duplicate pattern and template", Weapons("", Pattern + "," + Pattern, Firearm(3, "P1"), Firearm(4, "P1")),
            ["items/weapons.json: pattern growth: id is used 2 times", "items/weapons.json: template P1: weaponObject is used 2 times"] },
        { "shop record without weapon", Weapons("", Pattern, """{ "weaponObject": "P9", "unlockCost": 0, "ammoCost": 0 }"""),
            ["items/weapons.json: weapon -1 ([Unknown]): WeaponData", "items/weapons.json: weapon -1 ([Unknown]): unlockCost",
             "items/weapons.json: weapon -1 ([Unknown]): ammoCost"] },
        { "weapon without a kind", Weapons("", Pattern, Firearm(3, "P1").Replace(", \"kind\": \"firearm\"", "")),
            ["items/weapons.json: weapon 3 (P1): kind (firearm or melee)"] },
    };

    [Theory, MemberData(nameof(BadCatalogues))]
    public void Load_FailsOnceNamingEveryProblem(string why, string weapons, string[] problems)
    {
        var error = Assert.Throws<ContentException>(() => Load(weapons));
        // The first line of the message is its heading; the rest must equal the expected problems
        // in number, text and order, so an extra report fails the test too.
        var reported = error.Message.Split('\n').Skip(1).ToArray();
        Assert.True(problems.SequenceEqual(reported), $"{why}:\n{error.Message}");
    }

    [Fact]
    public void Load_NamesDuplicatePiecesAndCollectsAcrossFiles()
    {
        // Gives both pieces the id 201, while the weapon's id 300 breaks the other file. Both must
        // appear in one exception, so problems in the pieces may not stop the check of the
        // weapons.
        var pieces = Pieces.Replace("\"id\": 301", "\"id\": 201");
        var error = Assert.Throws<ContentException>(() => Load(Weapons("", Pattern, Firearm(300, "P1")), pieces));
        Assert.Contains("items/pieces.json: piece 201: id is used 2 times", error.Message);
        Assert.Contains("items/weapons.json: weapon 300 (P1): Item.ItemId (at most 254)", error.Message);
    }

    [Fact]
    public void Load_RefusesMisspeltKeys()
    {
        // An unknown key must fail the load; if it were ignored, the misspelling would surface
        // merely as a missing unlock cost.
        var error = Assert.Throws<ContentException>(() => Load(Weapons("", Pattern, Firearm(3, "P1").Replace("unlockCost", "unlockCots"))));
        Assert.Contains("items/weapons.json", error.Message);
        Assert.Contains("unlockCots", error.Message);
    }

    public void Dispose()
    {
        // The root is restored before the folder is deleted, so the static loader does not point
        // at a folder that is gone.
        ContentLoader.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }
}
