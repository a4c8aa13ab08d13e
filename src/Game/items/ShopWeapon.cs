/*
 * Carries a weapon's shop prices, ammo terms, unlock level and display offsets next to the Weapon
 * they belong to. The two-argument constructor links the Weapon and derives category and ammo use
 * from its item type; the parameterless one leaves weaponData null until it is assigned. Id, name
 * and equality are read through weaponData, so they change with that link. ValidateObject collects
 * the problems of the record and its weapon in a list the caller owns.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>The shop record of one weapon template in the weapon catalogue.</summary>
public sealed class ShopWeapon : IOnItemDisplayDisplayable, IValidatable, IComparable<ShopWeapon>
{
    /// <summary>The name of the weapon's object template.</summary>
    public required string weaponObject;
    [JsonIgnore]
    public ShopCategory shopCategory;
    public int weaponTier;
    public CurrencyType currencyType = CurrencyType.Basic;
    public int unlockCost;
    public int ammoCost;
    public bool hasAmmo = true;
    public int ammoMagazinesPerPurchase = 1;
    /// <summary>Key of the tile icon.</summary>
    public string ShopIcon = "";
    public Vector3 modelShopRotateOffset;
    public Vector3 modelToZeroPositionOffset;
    public Vector3 renderIconRotateOffset;
    public float renderIconScaleFactor = 1f;
    public int indexInShopInCategory = -1;
    public int levelRequirement;
    public Weapon? weaponData;

    public ShopWeapon()
    {
    }

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public ShopWeapon(string template, Weapon weapon)
    {
        weaponObject = template;
        weaponData = weapon;
        shopCategory = GetShopCategoryBasedOnItemType(weapon.itemType);
        // Melee weapons use no ammo, which also exempts them from the ammoCost check in
        // ValidateObject.
        hasAmmo = shopCategory != ShopCategory.Melee;
    }

    [JsonIgnore]
    public Weapon? WeaponData => weaponData;

    [JsonIgnore]
    public int LevelRequirement => levelRequirement;

    [JsonIgnore]
    public int IndexInShopInCategory => indexInShopInCategory;

    [JsonIgnore]
    public int Rarity => weaponTier;

    /// <summary>
    /// Without a linked weapon the id is -1, while GetHashCode falls back to 0.
    /// </summary>
    public int GetId() => weaponData?.ItemId ?? -1;

    public string GetName() => weaponData?.itemName ?? "";

    public string GetIcon() => ShopIcon;

    /// <summary>
    /// Item types not listed, not just pistols, land in the Pistol tab.
    /// </summary>
    public static ShopCategory GetShopCategoryBasedOnItemType(UsableItemTypes itemType) => itemType switch
    {
        UsableItemTypes.rifle => ShopCategory.Rifle,
        UsableItemTypes.shotgun => ShopCategory.Shotgun,
        UsableItemTypes.melee1Hand or UsableItemTypes.melee2Hand => ShopCategory.Melee,
        _ => ShopCategory.Pistol,
    };

    /// <summary>Two shop records are the same weapon when their weapons share an item id.</summary>
    public override bool Equals(object? obj) =>
        obj is ShopWeapon other
        && (ReferenceEquals(this, other) || (weaponData is not null && other.weaponData is not null && weaponData.ItemId == other.weaponData.ItemId));

    /// <summary>
    /// Hashes the same item id that Equals compares, so equal records share a hash; records without
    /// a weapon hash to 0 and equal only themselves.
    /// </summary>
    public override int GetHashCode() => weaponData?.ItemId ?? 0;

    /// <summary>By the category's name, then by level requirement.</summary>
    public int CompareTo(ShopWeapon? other)
    {
        if (other is null)
            return 1;
        // Compares names, not enum numbers: Melee sorts before Pistol, Rifle and Shotgun although
        // its value is 4.
        var byCategory = string.CompareOrdinal(shopCategory.ToString(), other.shopCategory.ToString());
        return byCategory != 0 ? byCategory : levelRequirement.CompareTo(other.levelRequirement);
    }

    string IValidatable.GetId() => weaponData?.itemName ?? "[Unknown]";

    public void ValidateObject(List<string> errors)
    {
        // A missing weapon is reported as one error and its own checks are skipped, but the price
        // checks below still run.
        if (weaponData is not null)
        {
            weaponData.ValidateObject(errors);
            if (weaponData.baseDamage <= 0)
                errors.Add("WeaponData.baseDamage");
            if (weaponData.useTime <= 0f)
                errors.Add("WeaponData.useTime");
        }
        else
        {
            errors.Add("WeaponData");
        }
        if (unlockCost <= 0)
            errors.Add("unlockCost");
        // A zero ammo price is an error only for weapons that use ammo.
        if (hasAmmo && ammoCost <= 0)
            errors.Add("ammoCost");
        if (ammoMagazinesPerPurchase <= 0)
            errors.Add("ammoMagazinesPerPurchase");
    }
}
