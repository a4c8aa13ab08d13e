using Hollowtown.Game.Items;

namespace Hollowtown.Game.DevTools;

/// <summary>A prepared state for a level: its weapons, one per shop category, the level and the skill levels.</summary>
public sealed class ProgressPreset
{
    public int level = 1;
    public int hpLevel;
    public int hpRegenLevel;
    public int moveSpeedLevel;
    public int basicCurrency;
    public int premiumCurrency;
    public List<ShopWeapon> weapons = [];

    private readonly Dictionary<ShopCategory, ShopWeapon> weaponByCategory = [];

    public IReadOnlyDictionary<ShopCategory, ShopWeapon> WeaponByCategory => weaponByCategory;

    /// <summary>Takes the weapon's category over from any weapon of the preset that held it.</summary>
    public void AddWeapon(ShopWeapon weapon)
    {
        weapons.RemoveAll(w => w.shopCategory == weapon.shopCategory);
        weapons.Add(weapon);
        weaponByCategory[weapon.shopCategory] = weapon;
    }

    public ShopWeapon? GetWeaponByCategory(ShopCategory category) => weapons.Find(w => w.shopCategory == category);
}
