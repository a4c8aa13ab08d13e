using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>What the HUD relays between the wheel, the bar and the held item's slot, and the local player's inventory they act on.</summary>
public static class WeaponHudNotices
{
    public static InventoryController? PlayersInventory { get; set; }

    public static event Action<WeaponButton>? OnWeaponSelect;

    public static event Action<bool>? OnAmmoStateChanged;

    public static void RaiseWeaponSelect(WeaponButton button) => OnWeaponSelect?.Invoke(button);

    public static void RaiseAmmoStateChanged(bool hasAmmo) => OnAmmoStateChanged?.Invoke(hasAmmo);
}
