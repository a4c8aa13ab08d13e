/*
 * Follows the weapon in the owner's hand and sends its skin to the other clients, which put it on
 * the matching weapon of their copy. On the owner, an item change leads to WeaponInHand, which
 * listens to that weapon's skin equipper, and each change it reports goes out through SendSkin. A
 * new copy has no such listeners; it asks the owner once and then waits for RPCSkinChange.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Shows the skin of the owner's weapon in hand on his copies; a copy asks the owner for it when it appears.</summary>
public sealed class WeaponsSkinsSynchronization : Component, INetworkBehaviour
{
    public InventoryController? inventoryController;

    private NetworkView? view;
    private WeaponSkinsEquipper? currectWeaponSkinsEquipper;
    private ItemBehavior? currentItem;
    private PlayerSave? save;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        if (!attached.IsMine)
        {
            if (attached.Owner is { } owner)
                attached.Rpc(nameof(RPCSyncWeaponSkinFromOwner), owner);
            return;
        }
        if (inventoryController is not null)
        {
            // Removing the handler first keeps it attached once if the object is instantiated on
            // the network again.
            inventoryController.OnItemChange -= WeaponInHand;
            inventoryController.OnItemChange += WeaponInHand;
            if (inventoryController.SelectedItem is { } held)
                WeaponInHand(held);
        }
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnWeaponSkinEquip += SavedSkinChanged;
    }

    public void CallRPCSyncWeaponSkinFromOwner()
    {
        if (view?.Owner is { } owner)
            view.Rpc(nameof(RPCSyncWeaponSkinFromOwner), owner);
    }

    [RemoteCall]
    public void RPCSyncWeaponSkinFromOwner(RpcInfo info)
    {
        // The answer goes through SendSkin to the whole room, not just to the client that asked.
        if (info.View.IsMine && currentItem.Alive() && currectWeaponSkinsEquipper.Alive())
            SendSkin(currectWeaponSkinsEquipper!.CurrentEquippedSkinId);
    }

    [RemoteCall]
    public void RPCSkinChange(int weaponId, int skinId, RpcInfo info)
    {
        if (info.Sender.ActorNumber != info.View.OwnerActorNumber || info.View.IsMine || inventoryController is null)
            return;
        // The weapon is found by item id among those carried, in hand or not; an id the copy does
        // not carry changes nothing.
        var carried = inventoryController.Items.FirstOrDefault(i => i.Alive() && i.ItemId == weaponId);
        carried?.GetComponentInChildren<WeaponSkinsEquipper>(includeInactive: true)?.EqiupSkin(skinId);
    }

    protected override void OnDestroy()
    {
        if (inventoryController is not null)
            inventoryController.OnItemChange -= WeaponInHand;
        if (currectWeaponSkinsEquipper.Alive())
            currectWeaponSkinsEquipper!.OnSkinChanged -= SendSkin;
        if (save is not null)
            save.OnWeaponSkinEquip -= SavedSkinChanged;
    }

    private void WeaponInHand(ItemBehavior item)
    {
        // SendSkin pairs the skin with currentItem, so the old weapon must be let go first or its
        // changes would go out under the new weapon's id.
        if (currectWeaponSkinsEquipper.Alive())
            currectWeaponSkinsEquipper!.OnSkinChanged -= SendSkin;
        currentItem = item;
        currectWeaponSkinsEquipper = item.GetComponentInChildren<WeaponSkinsEquipper>(includeInactive: true);
        if (currectWeaponSkinsEquipper is null)
            return;
        // Listening starts before the skin is put on, so a change raised by that call is already
        // sent.
        currectWeaponSkinsEquipper.OnSkinChanged += SendSkin;
        currectWeaponSkinsEquipper.EquipSkinFromSaveOrDefault();
    }

    private void SavedSkinChanged(int weaponId, int skinId)
    {
        // A saved skin for another weapon is not put on here; WeaponInHand reads it from the save
        // when that weapon is next taken in hand.
        if (currentItem.Alive() && currentItem!.ItemId == weaponId)
            currectWeaponSkinsEquipper?.EquipSkinFromSaveOrDefault();
    }

    private void SendSkin(int skinId)
    {
        if (view is { IsMine: true } && currentItem.Alive())
            view.Rpc(nameof(RPCSkinChange), RpcTarget.Others, currentItem!.ItemId, skinId);
    }
}
