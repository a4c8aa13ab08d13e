using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.DevTools;

/// <summary>A prepared state for a level: its weapons, one per shop category, its outfits, one per type, the level and the skill levels.</summary>
public sealed class ProgressPreset
{
    public int level = 1;
    public int hpLevel;
    public int hpRegenLevel;
    public int moveSpeedLevel;
    public int basicCurrency;
    public int premiumCurrency;
    public List<ShopWeapon> weapons = [];
    public List<Outfit> outfits = [];

    private readonly Dictionary<ShopCategory, ShopWeapon> weaponByCategory = [];
    private readonly Dictionary<OutfitType, Outfit> outfitsByType = [];

    public IReadOnlyDictionary<ShopCategory, ShopWeapon> WeaponByCategory => weaponByCategory;

    public IReadOnlyDictionary<OutfitType, Outfit> OutfitsByType => outfitsByType;

    /// <summary>Takes the weapon's category over from any weapon of the preset that held it.</summary>
    public void AddWeapon(ShopWeapon weapon)
    {
        weapons.RemoveAll(w => w.shopCategory == weapon.shopCategory);
        weapons.Add(weapon);
        weaponByCategory[weapon.shopCategory] = weapon;
    }

    public ShopWeapon? GetWeaponByCategory(ShopCategory category) => weapons.Find(w => w.shopCategory == category);

    /// <summary>Takes the outfit's type over from any outfit of the preset that held it.</summary>
    public void AddOutfit(Outfit outfit)
    {
        outfits.RemoveAll(o => o.type == outfit.type);
        outfits.Add(outfit);
        outfitsByType[outfit.type] = outfit;
    }

    public Outfit? GetOutfitByCategory(OutfitType type) => outfits.Find(o => o.type == type);
}
