using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.DevTools;

/// <summary>Gives the current record a weapon the way the tools want it: owned with ammunition, and in its kind's slot.</summary>
internal static class DevWeapons
{
    /// <summary>The rounds of that many ammunition purchases; a melee weapon has none.</summary>
    public static int Rounds(ShopWeapon weapon, int purchases) =>
        weapon.weaponData is Firearm firearm ? purchases * weapon.ammoMagazinesPerPurchase * firearm.bulletsPerMag : 0;

    /// <summary>Unlocks the weapon with that ammunition, then swaps it for the equipped weapon of its kind or equips it.</summary>
    public static void Equip(WeaponList weapons, int id, int ammo)
    {
        if (PlayerSave.Instance is not { } save || weapons.FindByID(id)?.weaponData is not { } data)
            return;
        save.WeaponUnlock(id, ammo);
        var equipped = weapons.GetEquippedItemOfType(data.itemType);
        if (equipped == id)
            return;
        if (equipped >= 0)
            save.WeaponSwapEquippedItems(equipped, id);
        else
            save.WeaponEquip(id, true);
    }
}
