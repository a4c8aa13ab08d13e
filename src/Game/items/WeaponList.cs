using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items;

/// <summary>
/// The weapon catalogue: templates and their shop records as parallel lists, entry i of one describing entry i of the other.
/// Loaded content, shared and never changed.
/// </summary>
public sealed class WeaponList
{
    /// <summary>The template of the base weapon every player has; empty when none is set.</summary>
    public readonly string defaultWeapon;
    public readonly IReadOnlyList<string> weaponsTemplates;
    public readonly IReadOnlyList<ShopWeapon> shopWeapons;

    public WeaponList(string defaultWeapon, IReadOnlyList<ShopWeapon> shopWeapons)
    {
        this.defaultWeapon = defaultWeapon;
        this.shopWeapons = shopWeapons;
        weaponsTemplates = shopWeapons.Select(s => s.weaponObject).ToArray();
    }

    /// <summary>Created empty; nothing fills it yet.</summary>
    public Dictionary<ShopCategory, string> CategoryIconsByCategory { get; set; } = [];

    public ShopWeapon? FindByID(int id)
    {
        foreach (var shopWeapon in shopWeapons)
        {
            if (shopWeapon.weaponData?.ItemId == id)
                return shopWeapon;
        }
        return null;
    }

    /// <summary>The category's records by their place in the category.</summary>
    public List<IOnItemDisplayDisplayable> GetItemsByCategory(int category) =>
        shopWeapons.Where(s => (int)s.shopCategory == category)
            .OrderBy(s => s.indexInShopInCategory)
            .Cast<IOnItemDisplayDisplayable>()
            .ToList();

    /// <summary>The category's records in catalogue order.</summary>
    public List<ShopWeapon> GetWeaponListByCategory(ShopCategory category) =>
        shopWeapons.Where(s => s.shopCategory == category).ToList();

    public bool IsCategoryEmpty(ShopCategory category) => IsCategoryEmpty((int)category);

    public bool IsCategoryEmpty(int category) => shopWeapons.All(s => (int)s.shopCategory != category);

    /// <summary>The first weapon of that kind in the current progress record's equipped list; -1 when none.</summary>
    public int GetEquippedItemOfType(UsableItemTypes itemType) => GetEquippedItemOfType(CurrentlyEquipped(), itemType);

    /// <summary>The first weapon of that shop category in the current progress record's equipped list; -1 when none.</summary>
    public int GetEquippedItemOfType(ShopCategory category) => GetEquippedItemOfType(CurrentlyEquipped(), category);

    /// <summary>The first equipped id whose weapon is of that kind, in the equipped list's order; -1 when none.</summary>
    public int GetEquippedItemOfType(IEnumerable<int> equippedItems, UsableItemTypes itemType) =>
        FirstEquipped(equippedItems, s => s.weaponData!.itemType == itemType);

    /// <summary>The first equipped id whose weapon is in that shop category; -1 when none.</summary>
    public int GetEquippedItemOfType(IEnumerable<int> equippedItems, ShopCategory category) =>
        FirstEquipped(equippedItems, s => s.shopCategory == category);

    public int GetBaseWeaponId() => DefaultShopWeapon()?.weaponData?.ItemId ?? -1;

    public UsableItemTypes GetBaseWeaponType() => DefaultShopWeapon()?.weaponData?.itemType ?? UsableItemTypes.undefined;

    /// <summary>One object from every template, turned by its showcase rotation, keyed by item id.</summary>
    public Dictionary<int, GameObject> CreateAllShopWeaponsObjectsWithId()
    {
        var objects = new Dictionary<int, GameObject>(shopWeapons.Count);
        for (var i = 0; i < shopWeapons.Count; i++)
        {
            var shopWeapon = shopWeapons[i];
            var weaponObject = GameObject.Instantiate(weaponsTemplates[i]);
            weaponObject.Transform.LocalEulerAngles = shopWeapon.modelShopRotateOffset;
            objects.Add(shopWeapon.GetId(), weaponObject);
        }
        return objects;
    }

    public static List<int> GetCategories() => Enum.GetValues<ShopCategory>().Select(c => (int)c).ToList();

    public string? GetIconByCategory(ShopCategory category) => CategoryIconsByCategory.GetValueOrDefault(category);

    public ShopWeapon GetShopWeaponAtIndex(int index) => shopWeapons[index];

    public int GetShopWeaponIndex(int index) => shopWeapons[index].indexInShopInCategory;

    public bool IsItemAWeapon(ShopWeapon shopWeapon) => shopWeapons.Contains(shopWeapon);

    private static IEnumerable<int> CurrentlyEquipped() => PlayerSave.Instance?.GetEquippedItems() ?? [];

    private ShopWeapon? DefaultShopWeapon() =>
        defaultWeapon.Length == 0 ? null : shopWeapons.FirstOrDefault(s => s.weaponObject == defaultWeapon);

    private int FirstEquipped(IEnumerable<int> equippedItems, Func<ShopWeapon, bool> matches)
    {
        foreach (var id in equippedItems)
        {
            var shopWeapon = FindByID(id);
            if (shopWeapon is not null && matches(shopWeapon))
                return id;
        }
        return -1;
    }
}
