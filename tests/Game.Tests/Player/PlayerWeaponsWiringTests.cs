/*
 * Follows weapons between the save and the hands of a player in a loaded scene. Each test fills a
 * save, calls EnterTheMap and then acts through the player, the inventory or the save itself. Run
 * advances the engine by game time, which swaps, reloads and shots need before their results can
 * be read. Ammunition is checked on both sides, in the firearm and in the save.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Player;

/// <summary>The local player in the first map takes his saved weapons and uses them through the input hub's calls.</summary>
public sealed class PlayerWeaponsWiringTests : ProgressWorld
{
    private const int Pistol = 101;

    private PlayerController EnterTheMap()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        TickUntil(() => PlayerNetwork.LocalPlayerInstance is not null, "the local player", 300, 1f / 30f);
        // The player can exist before his items are ready, so another second passes before a test
        // reads them.
        Run(1f);
        return PlayerNetwork.LocalPlayerInstance!.GetComponent<PlayerController>()!;
    }

    private static void Run(float seconds)
    {
        // Time advances in whole frames, so a length that is no multiple of 1/30 second is rounded
        // up.
        for (var t = 0f; t < seconds; t += 1f / 30f)
            EngineLoop.Tick(1f / 30f);
    }

    [Fact]
    public void AnEmptyRecordStillGivesTheBatInHand()
    {
        NewSave();
        var inventory = EnterTheMap().Inventory!;

        Assert.Equal([ItemTemplatesCollection.Instance!.BaseWeaponId], inventory.Items.Select(i => i.ItemId));
        Assert.Equal(UsableItemTypes.melee2Hand, inventory.GetItemType());
    }

    [Fact]
    public void TheEquippedPistolFiresOnHeldUse_ReloadsAfterItsTime_AndTheRecordCountsTheRounds()
    {
        var save = NewSave();
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
        var player = EnterTheMap();
        var inventory = player.Inventory!;
        // The equipped pistol does not replace the bat in the hands on entry; it takes a swap to
        // draw it.
        Assert.Equal(UsableItemTypes.melee2Hand, inventory.GetItemType());

        inventory.ItemSwap(UsableItemTypes.pistol);
        var pistol = (FirearmBehavior)inventory.SelectedItem!;
        // The magazine is filled by a reload after the swap, so the wait covers the reload time
        // and half a second more. The loaded rounds come out of the 24.
        Run(pistol.stats.reloadTime + 0.5f);
        Assert.Equal((pistol.stats.bulletsPerMag, 24 - pistol.stats.bulletsPerMag), (pistol.BulletsInMag, pistol.Ammo));

        player.Use(true);
        // Fired without zoom, the shot comes after a delay. The hold outlasts it by a tenth of a
        // second, and exactly one round must be gone.
        Run(FirearmBehavior.DelayToShotWhenNotInZoom + 0.1f);
        player.Use(false);
        Run(0.1f);

        Assert.Equal(pistol.stats.bulletsPerMag - 1, pistol.BulletsInMag);
        // The save counts the magazine and the reserve together: 24 less the one shot leaves 23,
        // whatever the reload moved.
        Assert.Equal(23, save.GetWeaponUnlockedTupleById(Pistol).Ammo);
    }

    [Fact]
    public void WeaponsEquippedOrUnequippedDuringPlayJoinOrLeaveTheHandsAndALevelUpHealsFully()
    {
        var save = NewSave();
        save.WeaponUnlock(Pistol, 24);
        var player = EnterTheMap();
        var inventory = player.Inventory!;

        save.WeaponEquip(Pistol, true);
        Assert.True(inventory.HasItem(Pistol));
        // No frame has run since the pistol was equipped, so all 24 rounds are still in reserve.
        Assert.Equal(24, ((FirearmBehavior)inventory.GetItemFromID(Pistol)!).Ammo);
        inventory.ItemSwap(UsableItemTypes.pistol);
        Run(1f);
        // The pistol is in the hands when it is unequipped, so the inventory must also fall back
        // to the bat.
        save.WeaponEquip(Pistol, false);
        Run(1f);
        Assert.False(inventory.HasItem(Pistol));
        Assert.Equal(UsableItemTypes.melee2Hand, inventory.GetItemType());

        var health = player.Health!;
        // Health is lowered first so that the full healing can be seen.
        health.Hp = health.MaxHp / 3;
        var level = save.Level;
        // One point more than the level asks for is enough to rise. The healing is checked without
        // a tick, so it has to happen within this assignment.
        save.Experience += LevelFunction.GetExpForLevel(level) + 1;
        Assert.True(save.Level > level);
        Assert.Equal(health.MaxHp, health.Hp);
    }
}
