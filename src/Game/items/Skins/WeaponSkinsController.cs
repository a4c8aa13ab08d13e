using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Skins;

/// <summary>A weapon model's skin list and what the shop asks about the skin on it.</summary>
public sealed class WeaponSkinsController : Component
{
    public const int DefaultSkinId = 0;

    public WeaponSkinsEquipper weaponSkinsEquipper = null!;
    public List<WeaponSkin> skins = [];

    public WeaponSkinsEquipper SkinsEquipper => weaponSkinsEquipper;

    public IReadOnlyList<WeaponSkin> Skins => skins;

    public WeaponSkin CurrentEquippedSkin => skins[CurrentEquippedSkinId];

    public int CurrentEquippedSkinId => weaponSkinsEquipper.CurrentEquippedSkinId;

    public bool IsCurrentSkinDefault => CurrentEquippedSkinId == DefaultSkinId;

    public bool IsCurrentSkinBoughtInSave =>
        IsCurrentSkinDefault || CurrentSave.Get().IsSkinUnlocked(weaponSkinsEquipper.GetWeapon, CurrentEquippedSkinId);

    /// <summary>Whether the applied skin is the one the player wears on this weapon; a stored value of 0 or less is the default.</summary>
    public bool IsCurrentSkinEquipedInSave =>
        CurrentSave.Get().GetWeaponUnlockedById(weaponSkinsEquipper.GetWeapon) is { } record
        && Math.Max(record.SkinId, DefaultSkinId) == CurrentEquippedSkinId;

    public (int Price, CurrencyType Currency) GetSkinPrice(int skinIndex) => (skins[skinIndex].Price, skins[skinIndex].PurchaseType);

    public List<Material?> GetMaterialsHighQuality() => skins.Select(s => s.MaterialHighQuality).ToList();

    public List<Material?> GetMaterialsLowQuality() => skins.Select(s => s.MaterialLowQuality).ToList();
}
