/*
 * Opens the map with a local player and checks what PlayerAnimatorController does with bodies and
 * held items. The save is prepared before the map is opened, and item changes are awaited with
 * TickUntil because they take some frames. The tests then compare the animator's controller, the
 * active body, the inventory's hand and the NavMeshObstacle with what the current state calls for.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Player;

/// <summary>The player character of the first map: its bodies, its animator controller by held kind and its place in the enemies' way.</summary>
public sealed class PlayerModelsTests : ProgressWorld
{
    private const int Pistol = 101;

    [Fact]
    public void TheHeldKindPicksTheAnimatorController_AndTheHeldItemSitsInTheShownBodysHand()
    {
        var save = NewSave();
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
        var player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;
        var animator = player.GetComponent<Animator>()!;
        var driver = player.GetComponent<PlayerAnimatorController>()!;
        var inventory = player.Inventory!;
        TickUntil(() => inventory.SelectedItem is not null, "the bat in the hands");
        Assert.Same(PlayerAnimatorAssets.MeleeController, animator.Controller);
        // The item hangs on the hand of the active body, so a change of body has to bring a change
        // of hand too.
        Assert.Same(driver.activeModel!.rightHand, inventory.SelectedItem!.Transform.Parent);

        inventory.ItemSwap(UsableItemTypes.pistol);
        TickUntil(() => inventory.GetItemType() == UsableItemTypes.pistol, "the pistol in the hands");
        Assert.Same(PlayerAnimatorAssets.Controller, animator.Controller);
        // Going back to the bat shows that the controller is chosen on each swap, not just on the
        // first.
        inventory.ItemSwap(UsableItemTypes.melee2Hand);
        TickUntil(() => inventory.GetItemType() == UsableItemTypes.melee2Hand, "the bat back in the hands");
        Assert.Same(PlayerAnimatorAssets.MeleeController, animator.Controller);
    }

    [Fact]
    public void AnotherBodyTakesThePlaceOfTheShownOne_AndHandsItsJointWithItsOffsetsToTheInventory()
    {
        NewSave();
        var player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;
        var driver = player.GetComponent<PlayerAnimatorController>()!;
        var first = driver.activeModel!;
        var second = new GameObject("SecondBody", player.Transform).AddComponent<CharacterModel>();
        second.cosmeticId = 7;
        second.rightHand = new GameObject("Hand", second.Transform).Transform;
        // Offsets other than zero make it visible if the hand is passed on without them.
        second.handBoneOffset = new Vector3(0f, 0.05f, 0.1f);
        second.handBoneRotationOffset = new Vector3(0f, 90f, 0f);
        // The new body starts hidden, so its being active later can only come from EnableModel,
        // which finds it by its cosmeticId of 7.
        second.GameObject.SetActive(false);
        driver.avaibleModels.Add(second);

        driver.EnableModel(7);

        Assert.Same(second, driver.activeModel);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(first.GameObject.ActiveSelf);
        // The joint and both offsets are compared as one value, so a hand left over from the first
        // body fails the test.
        Assert.Equal(new Hollowtown.Game.Player.Weapons.HandPlacement(second.rightHand, second.handBoneOffset, second.handBoneRotationOffset), player.Inventory!.HandRight);
    }

    [Fact]
    public void TheOwnersCopyIsNoObstacle_WhileACopyNobodyDrivesStandsInTheEnemiesWay()
    {
        NewSave();
        var local = MapWorld.OpenWithLocalPlayer();
        Assert.False(local.GetComponent<NavMeshObstacle>()!.Enabled);

        // This copy is made without giving anybody control of it. Its animator controller ends up
        // disabled and its obstacle enabled, the reverse of the obstacle on the local player.
        var other = GameObject.Instantiate(Hollowtown.Game.Scenes.PlayerTemplate.Name, local.Transform.Position + new Vector3(4f, 0f, 0f), Quaternion.Identity, null);
        Tick();
        Assert.False(other.GetComponent<PlayerAnimatorController>()!.Enabled);
        Assert.True(other.GetComponent<NavMeshObstacle>()!.Enabled);
    }
}
