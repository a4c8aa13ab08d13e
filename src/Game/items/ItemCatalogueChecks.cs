/*
 * Collects the problems of already resolved item catalogues as text lines and throws nothing
 * itself. CheckPieces and CheckWeapons are the entry points; the latter hands single records to
 * CheckShopWeapon and CheckPattern, and all of them append to the caller's list.
 * ItemCatalogues.Build has to link patterns to weapons first, because a missing link is read here
 * as an unknown pattern name.
 */
namespace Hollowtown.Game.Items;

/// <summary>The data checks of the item catalogues; each problem names its file, record and field.</summary>
internal static class ItemCatalogueChecks
{
    /// <summary>Item ids travel in 8 bits, and 255 is what an enemy's -1 becomes on the way.</summary>
    public const int MaxItemId = 254;

    public static void CheckPieces(ItemPieceList pieces, string file, List<string> problems)
    {
        // A shared id gives one line however often it occurs: three pieces with id 7 are reported
        // once, as used 3 times.
        foreach (var duplicate in pieces.items.GroupBy(p => p.id).Where(g => g.Count() > 1))
            problems.Add($"{file}: piece {duplicate.Key}: id is used {duplicate.Count()} times");
    }

    public static void CheckWeapons(WeaponListData weapons, string file, ItemPieceList pieces, List<string> problems)
    {
        foreach (var duplicate in weapons.upgradePatterns.GroupBy(p => p.id).Where(g => g.Count() > 1))
            problems.Add($"{file}: pattern {duplicate.Key}: id is used {duplicate.Count()} times");
        foreach (var pattern in weapons.upgradePatterns)
            CheckPattern(pattern, file, pieces, problems);

        foreach (var shopWeapon in weapons.shopWeapons)
            CheckShopWeapon(shopWeapon, file, problems);
        // Only records with weapon data are compared by id, as the others have no ItemId that
        // could clash.
        var withData = weapons.shopWeapons.Where(s => s.weaponData is not null).ToArray();
        foreach (var duplicate in withData.GroupBy(s => s.GetId()).Where(g => g.Count() > 1))
            problems.Add($"{file}: weapon {duplicate.Key}: ItemId is used by {string.Join(", ", duplicate.Select(s => s.GetName()))}");
        foreach (var duplicate in weapons.shopWeapons.GroupBy(s => s.weaponObject).Where(g => g.Count() > 1))
            problems.Add($"{file}: template {duplicate.Key}: weaponObject is used {duplicate.Count()} times");
        // An empty defaultWeapon is accepted; any other value must equal some record's
        // weaponObject, so it is also reported when the shop list is empty.
        if (weapons.defaultWeapon.Length > 0 && weapons.shopWeapons.All(s => s.weaponObject != weapons.defaultWeapon))
            problems.Add($"{file}: defaultWeapon {weapons.defaultWeapon}: no shop record has this template");
    }

    private static void CheckShopWeapon(ShopWeapon shopWeapon, string file, List<string> problems)
    {
        // The validators and the checks below add bare field names here; the file and weapon are
        // put in front at the end, where Distinct drops a name added twice.
        var fields = new List<string>();
        ((IValidatable)shopWeapon).ValidateObject(fields);
        if (shopWeapon.weaponData is { } weapon)
        {
            ((IValidatable)weapon).ValidateObject(fields);
            if (weapon is not (Firearm or Melee))
                fields.Add("kind (firearm or melee)");
            if (weapon.ItemId > MaxItemId)
                fields.Add($"Item.ItemId (at most {MaxItemId})");
            // A name without a resolved pattern means that Build found no pattern with that id.
            // The extra line shows the name that was looked up.
            if (weapon.upgradePattern is null && weapon.upgradePatternName.Length > 0)
                fields.Add($"Item.upgradePattern ({weapon.upgradePatternName} is not in upgradePatterns)");
        }
        if (string.IsNullOrEmpty(shopWeapon.weaponObject))
            fields.Add("weaponObject");
        var name = $"weapon {shopWeapon.GetId()} ({((IValidatable)shopWeapon).GetId()})";
        foreach (var field in fields.Distinct())
            problems.Add($"{file}: {name}: {field}");
    }

    private static void CheckPattern(WeaponRankUpgradePattern pattern, string file, ItemPieceList pieces, List<string> problems)
    {
        var name = $"{file}: pattern {pattern.id}";
        if (pattern.maxRank < 1)
            problems.Add($"{name}: maxRank");
        // Entries beyond maxRank are allowed but must also be at least 1. With maxRank 3, [10, 20]
        // fails on length and [10, 0, 30] on its second entry.
        if (pattern.maxLevelByRank.Length < pattern.maxRank || pattern.maxLevelByRank.Any(l => l < 1))
            problems.Add($"{name}: maxLevelByRank (a level of at least 1 for each of the {pattern.maxRank} ranks)");
        if (pattern.expForLevelByRank.Length < pattern.maxRank)
            problems.Add($"{name}: expForLevelByRank (an entry for each of the {pattern.maxRank} ranks)");
        if (pattern.damageIncreaseByRank.Length == 0)
            problems.Add($"{name}: damageIncreaseByRank");
        if (pattern.levelUpCost.Length == 0)
            problems.Add($"{name}: levelUpCost");
        if (pattern.upgradeSchemats.Length == 0)
            problems.Add($"{name}: upgradeSchemats");
        // The id must belong to a piece of type Schematic; a material with the same id does not
        // count.
        foreach (var schematicId in pattern.upgradeSchemats)
        {
            if (!pieces.items.Any(p => p.id == schematicId && p.itemType == ItemPieceData.ItemType.Schematic))
                problems.Add($"{name}: upgradeSchemats ({schematicId} is not a schematic in the pieces)");
        }
    }
}
