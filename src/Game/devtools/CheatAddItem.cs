using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.DevTools;

/// <summary>A test target that hands the local player a weapon (a firearm with 999 rounds) when he hits it.</summary>
public sealed class CheatAddItem : Component, IDamageable
{
    public const int CheatAmmo = 999;

    public int item;
    public bool equip;

    public void AddItem()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player || !player.Alive()
            || player.GetComponentInChildren<InventoryController>() is not { } inventory || inventory.HasItem(item))
            return;
        if (inventory.AddNewItemFromTemplate(item, false) is not { } added)
            return;
        if (added is FirearmBehavior firearm)
            firearm.Ammo = CheatAmmo;
        // a swap is what puts a carried weapon into the hand
        if (equip)
            inventory.ItemSwap(added.ItemType);
    }

    public void GiveDamage(DamageInfo damageInfo)
    {
        var local = PlayerNetwork.LocalPlayerInstance;
        if (local.Alive() && damageInfo.from is { } from && from == local.Transform)
            AddItem();
        else
            Log.Info("cheat only for local player!!!");
    }
}
