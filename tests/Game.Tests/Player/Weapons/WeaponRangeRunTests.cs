/*
 * Sets up a save, the item templates, a player with an inventory and a target dummy, then drives
 * the inventory by hand through its swap, reload and use calls. The order matters: templates are
 * registered before the inventory creates items from them, and reloads and swaps are completed by
 * explicit calls before the weapon is used. Ammunition is followed in two places, the pistol's
 * magazine plus reserve and the count in the save, and both are checked after the reloads and the
 * shots.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>
/// A headless run on the range with the shipped weapons: a magazine into a target dummy, a reload, a switch to the
/// default melee weapon and the killing swing; the progress record loses one bullet per shot and none on reload.
/// </summary>
public sealed class WeaponRangeRunTests : ProgressWorld
{
    /// <summary>
    /// 24 rounds fill the 12-round magazine twice, so the second reload leaves the reserve at 0.
    /// </summary>
    private const int Bat = 1, Pistol = 101, StoredRounds = 24;
    private const float Frame = 0.02f;

    [Fact]
    public void AMagazineAReloadAndASwingKillTheDummy()
    {
        var save = NewSave();
        save.WeaponUnlock(Bat, 0);
        save.WeaponUnlock(Pistol, StoredRounds);
        var catalogues = ItemCatalogues.Load();
        WeaponTemplates.Register(catalogues.WeaponList, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        new GameObject("Templates").AddComponent<ItemTemplatesCollection>().weaponList = catalogues.WeaponList;

        var player = new GameObject("Player") { Layer = (int)LayerType.Player };
        player.AddComponent<BoxCollider>().size = new Vector3(0.8f, 2f, 0.8f);
        var attack = player.AddComponent<FakeAttackEvents>();
        var hand = new GameObject("RightHand", player.Transform).Transform;
        hand.LocalPosition = new Vector3(0.3f, 1.3f, 0.4f);
        LocalPlayerCharacter.Transform = player.Transform;
        var inventory = new GameObject("Inventory", player.Transform).AddComponent<InventoryController>();
        inventory.ThisPlayer = player.Transform;
        inventory.HandRight = new HandPlacement(hand, Vector3.Zero, Vector3.Zero);

        var dummy = WeaponFixtures.Dummy(new Vector3(0f, 1f, 6f));
        dummy.GameObject.AddComponent<Rigidbody>().isKinematic = true;
        dummy.RpcSyncMaxHealth(160, 160);
        var died = 0;
        dummy.OnDeath += _ => died++;
        Tick(1, Frame);

        // Distinct keeps an id from being added twice when the save already has it equipped. A
        // firearm takes its ammunition from the save, which is 24 for the pistol.
        foreach (var id in save.GetEquippedItems().Concat([Pistol, Bat]).Distinct())
        {
            if (inventory.AddNewItemFromTemplate(id, forceSwap: false) is FirearmBehavior loaded)
                loaded.Ammo = save.GetWeaponUnlockedTupleById(id).Ammo;
        }
        inventory.ItemSwapToDefaultType();
        Assert.Equal(Bat, inventory.SelectedItemId);

        inventory.ItemSwap(UsableItemTypes.pistol);
        var pistol = (FirearmBehavior)inventory.SelectedItem!;
        Assert.True(pistol.IsReloading);
        inventory.ShowFinishReloading();
        Assert.Equal((12, 12), (pistol.BulletsInMag, pistol.Ammo));
        inventory.WeaponSwapFinished();
        Tick(1, Frame);
        Physics.SyncTransforms();

        AimState.IsZoomed = true;
        var shots = 0;
        // Even frames press and odd frames release, so every shot comes from a fresh press. The
        // limit of 400 frames ends the loop if the pistol stops firing before its magazine is
        // empty.
        for (var frame = 0; frame < 400 && pistol.BulletsInMag > 0; frame++)
        {
            var pressed = frame % 2 == 0;
            if (pressed && pistol.canUse)
                shots++;
            inventory.UseSelected(dummy.Transform.Position, pressed);
            Tick(1, Frame);
        }
        AimState.IsZoomed = false;
        Assert.Equal(12, shots);
        Assert.Equal(160 - 12 * 12, dummy.Hp);
        Assert.Equal(StoredRounds - 12, save.GetWeaponUnlockedTupleById(Pistol).Ammo);

        // No call asks for this reload; the empty pistol has to begin it by itself within 30
        // frames.
        Tick(30, Frame);
        Assert.True(pistol.IsReloading);
        inventory.ShowFinishReloading();
        Assert.Equal((12, 0), (pistol.BulletsInMag, pistol.Ammo));
        // Reloading moves 12 rounds from reserve to magazine, so their sum still matches the 12 in
        // the save.
        Assert.Equal(StoredRounds - 12, save.GetWeaponUnlockedTupleById(Pistol).Ammo);

        inventory.ItemSwap(UsableItemTypes.melee2Hand);
        inventory.WeaponSwapFinished();
        var bat = (MeleeBehavior)inventory.SelectedItem!;
        Tick(1, Frame);
        inventory.UseSelected(dummy.Transform.Position, true);
        attack.BeginAttack();
        // The dummy stood 6 units away with 160 - 144 = 16 health left. It is put inside the bat's
        // trigger while the attack is open, and the sync lets physics see the move before the two
        // ticks.
        dummy.Transform.Position = bat.hitTrigger!.Transform.Position;
        Physics.SyncTransforms();
        Tick(2, Frame);
        attack.EndAttack();

        Assert.Equal((0, 1), (dummy.Hp, died));
        LocalPlayerCharacter.Transform = null;
    }
}
