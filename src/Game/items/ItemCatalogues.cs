/*
 * Loads the two item files, links their records and hands out the pair once the checks have
 * passed. Load parses the files and passes them to Build, which changes the parsed records in
 * place before ItemCatalogueChecks reads them. The constructor is private, so an instance comes
 * only from Build.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Items;

/// <summary>The weapon and crafting-piece catalogues, loaded and checked together because rank-ups name schematics.</summary>
public sealed class ItemCatalogues
{
    public const string WeaponsFile = "items/weapons.json";
    public const string PiecesFile = "items/pieces.json";

    private ItemCatalogues(WeaponList weaponList, ItemPieceList itemPieceList)
    {
        WeaponList = weaponList;
        ItemPieceList = itemPieceList;
    }

    public WeaponList WeaponList { get; }

    public ItemPieceList ItemPieceList { get; }

    /// <summary>Reads both files under the content folder; fails once, naming every problem.</summary>
    public static ItemCatalogues Load(string weaponsFile = WeaponsFile, string piecesFile = PiecesFile) =>
        Build(
            ContentLoader.Load(weaponsFile, ItemsContentContext.Strict.WeaponListData), weaponsFile,
            ContentLoader.Load(piecesFile, ItemsContentContext.Strict.ItemPieceList), piecesFile);

    /// <summary>Resolves the references, checks the whole catalogue and fails once with every problem found.</summary>
    public static ItemCatalogues Build(WeaponListData weapons, string weaponsFile, ItemPieceList pieces, string piecesFile)
    {
        // Every piece refers to the same multiplier list, which its Value property searches by
        // rarity.
        foreach (var piece in pieces.items)
            piece.lootChanceParameters = pieces.lootChanceParameters;
        // ToDictionary throws on a repeated key, so only the first pattern of an id is kept; the
        // checks still see the full list and report the repeat with the other problems.
        var patterns = weapons.upgradePatterns
            .DistinctBy(p => p.id)
            .ToDictionary(p => p.id, p => (UpgradePattern)p, StringComparer.Ordinal);
        foreach (var shopWeapon in weapons.shopWeapons)
        {
            if (shopWeapon.weaponData is not { } weapon)
                continue;
            shopWeapon.shopCategory = ShopWeapon.GetShopCategoryBasedOnItemType(weapon.itemType);
            // An unknown name leaves null here, which CheckShopWeapon then reports.
            weapon.upgradePattern = patterns.GetValueOrDefault(weapon.upgradePatternName);
        }
        var problems = new List<string>();
        ItemCatalogueChecks.CheckPieces(pieces, piecesFile, problems);
        ItemCatalogueChecks.CheckWeapons(weapons, weaponsFile, pieces, problems);
        ContentLoader.ThrowIfAny(problems);
        return new ItemCatalogues(new WeaponList(weapons.defaultWeapon, weapons.shopWeapons), pieces);
    }
}
