/*
 * Exercises adding, replacing, swapping and removing weapons in InventoryController, using weapons
 * built from the real catalogue. The constructor registers the weapon templates before any item is
 * requested by id, then creates the inventory under a player and records its change events in a
 * journal. Items come in through AddNewItemFromTemplate or the peer methods, and the tests compare
 * the selection, the journal and the number of carried items. A swap stays in progress until
 * WeaponSwapFinished is called.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>The inventory with the shipped catalogue's weapons built from their templates.</summary>
public sealed class InventoryControllerTests : ProgressWorld
{
    private const int Bat = 1, Axe = 4, Pistol = 101, Revolver = 102, Shotgun = 141;
    private readonly InventoryController inventory;
    private readonly List<string> journal = [];

    public InventoryControllerTests()
    {
        var catalogues = ItemCatalogues.Load();
        WeaponTemplates.Register(catalogues.WeaponList, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        new GameObject("Templates").AddComponent<ItemTemplatesCollection>().weaponList = catalogues.WeaponList;
        var player = new GameObject("Player");
        inventory = new GameObject("Inventory", player.Transform).AddComponent<InventoryController>();
        inventory.ThisPlayer = player.Transform;
        // Subscribed before the first tick, so events raised while the inventory starts up would
        // show in the journal too.
        inventory.OnItemChange += item => journal.Add($"change {item.ItemId}");
        inventory.OnItemTypeChange += kind => journal.Add($"kind {kind}");
        Tick();
    }

    /// <summary>
    /// Inactive objects are included so that a carried weapon that is switched off still counts.
    /// </summary>
    private int Carried => inventory.Transform.GetComponentsInChildren<ItemBehavior>(includeInactive: true).Count;

    [Fact]
    public void LoadingSavedWeaponsTakesOnlyTheDefaultMeleeIntoTheHand()
    {
        // Adding without forceSwap raises no event. The axe comes last in the list and is still
        // the one the default swap picks, so order of arrival does not decide.
        foreach (var id in new[] { Pistol, Shotgun, Axe })
            inventory.AddNewItemFromTemplate(id, forceSwap: false);
        Assert.Empty(journal);
        inventory.ItemSwapToDefaultType();
        Assert.Equal(["change 4", "kind melee2Hand"], journal);
        // The kind event has already named melee2Hand, yet GetItemType reports itemSwap until the
        // swap is finished.
        Assert.Equal((Axe, UsableItemTypes.itemSwap, false), (inventory.SelectedItemId, inventory.GetItemType(), inventory.IsSelectedWeaponFirearm));
        inventory.WeaponSwapFinished();
        Assert.Equal(UsableItemTypes.melee2Hand, inventory.GetItemType());
    }

    [Fact]
    public void AnotherItemOfAKindReplacesTheFirstAndTakesItsPlaceInTheHand()
    {
        inventory.AddNewItemFromTemplate(Pistol, forceSwap: true);
        var first = inventory.SelectedItem!;
        // The revolver is of the same kind as the pistol. It ends up selected despite forceSwap
        // being false, because the item it replaces was in the hand.
        inventory.AddNewItemFromTemplate(Revolver, forceSwap: false);
        Tick();
        Assert.False(first.Alive());
        Assert.Equal((Revolver, 1), (inventory.SelectedItemId, Carried));
    }

    [Fact]
    public void ReequippingACarriedWeaponLeavesNoStrayCopy()
    {
        inventory.AddNewItemFromTemplate(Bat, forceSwap: true);
        var again = inventory.AddNewItemFromTemplate(Bat, forceSwap: false);
        Tick();
        Assert.Same(inventory.GetItemFromID(Bat), again);
        // Searches the whole scene by name, since a leftover copy outside the inventory would not
        // show up in Carried.
        Assert.Single(GameObject.FindGameObjectsWithTag(GameObject.Untagged), o => o.Name == "Weapon_Bat");
    }

    [Fact]
    public void BuyingAmmunitionLeavesTheMagazineOutOfTheReserve()
    {
        var save = NewSave();
        save.WeaponUnlock(Pistol, 50);
        var pistol = (FirearmBehavior)inventory.AddNewItemFromTemplate(Pistol, forceSwap: true)!;
        pistol.BulletsInMag = 5;
        inventory.UpdateItemFromSave(Pistol);
        // The save's 50 bullets include those in the magazine, so the reserve becomes 50 - 5 = 45.
        Assert.Equal((5, 45), (pistol.BulletsInMag, pistol.Ammo));
    }

    [Fact]
    public void ThePeersSelectedIdIsFollowedAndAnUnknownIdIsIgnored()
    {
        inventory.ReceiveSelectedItemId(Shotgun);
        // A repeated id must not add a second shotgun, and -1 must leave the selection alone. The
        // unknown ids 200 and 77 also change nothing, but they are logged.
        inventory.ReceiveSelectedItemId(Shotgun);
        inventory.ReceiveSelectedItemId(-1);
        Assert.Equal((Shotgun, 1), (inventory.SelectedItemId, Carried));
        inventory.ReceiveSelectedItemId(200);
        inventory.AddPeerItem(77);
        Assert.Equal((Shotgun, 1), (inventory.SelectedItemId, Carried));
        Logs.Expect("unknown item 200");
        Logs.Expect("unknown item 77");
    }

    [Fact]
    public void RemovingTheHeldItemEmptiesTheSelection()
    {
        inventory.AddNewItemFromTemplate(Pistol, forceSwap: true);
        inventory.WeaponSwapFinished();
        inventory.RemoveItem(Pistol);
        Assert.Equal((-1, UsableItemTypes.undefined, ItemAction.Idle), (inventory.SelectedItemId, inventory.GetItemType(), inventory.GetItemAction()));
    }

    [Fact]
    public void SwappingToAKindNotCarriedIsAnError()
    {
        inventory.AddNewItemFromTemplate(Pistol, forceSwap: true);
        inventory.ItemSwap(UsableItemTypes.rifle);
        ExpectError("You don't have item of this type");
    }

    [Fact]
    public void UsesAndHitsOfTheHeldItemAreRelayed()
    {
        var uses = 0;
        inventory.OnUseItem += _ => uses++;
        var bat = (MeleeBehavior)inventory.AddNewItemFromTemplate(Bat, forceSwap: true)!;
        Tick();
        inventory.UseSelected(Vector3.Zero, true);
        // Swapping to the kind already in the hand must not subscribe the relay a second time. If
        // it did, the second use would be counted twice and the total would be 3 instead of 2.
        inventory.ItemSwap(UsableItemTypes.melee2Hand);
        bat.Use(Vector3.Zero, false);
        // Skips the cooldown; the release on the line before is what allows a new press.
        bat.canUse = true;
        inventory.UseSelected(Vector3.Zero, true);
        Assert.Equal(2, uses);
    }
}
