/*
 * Exercises the weapons, equipped slots and skins that a PlayerSave holds. Each test takes a new
 * record from NewSave, attaches lists or counters to its events where they matter, makes a few
 * calls and compares the stored state with the events raised. Refused calls are mixed with
 * successful ones, so an exact event list also proves that a refusal raised nothing. Where a
 * refusal logs an error, its text is checked with ExpectError.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveOwnedItemsTests : ProgressWorld
{
    [Fact]
    public void WeaponUnlock_StartsAtLevelAndRankOne_AndIgnoresAnOwnedWeapon()
    {
        var save = NewSave();
        var unlocked = new List<int>();
        var upgrades = new List<(int, int, int, int)>();
        save.OnWeaponUnlockEvent += unlocked.Add;
        save.OnWeaponUpgrade += (id, rank, lvl, diff) => upgrades.Add((id, rank, lvl, diff));

        // The first unlock raises the upgrade (5, 1, 1, 0), in the order id, rank, level,
        // difference. The second entry already carries rank 3. The later unlock with 99 rounds
        // leaves the ammo at 30 and adds no unlock event.
        save.WeaponUnlock(5, 30);
        save.GetWeaponUnlockedById(5)!.Rank = 3;
        save.WeaponUnlock(5, 99);

        var weapon = save.GetWeaponUnlockedById(5)!;
        Assert.Equal((30, 1, 3, 0), (weapon.Ammo, weapon.Lvl, weapon.Rank, weapon.Exp));
        Assert.Equal([5], unlocked);
        Assert.Equal([(5, 1, 1, 0), (5, 3, 1, 0)], upgrades);
    }

    /// <summary>
    /// Level and rank fall back to 1 and experience to 0, so these getters alone cannot tell a
    /// missing weapon from a new one; TryGetWeaponUpgrade can.
    /// </summary>
    [Fact]
    public void Lookups_OfAWeaponNotOwned_GiveTheDefaults()
    {
        var save = NewSave();

        Assert.Equal((1, 1, 0), (save.GetWeaponLevel(9), save.GetCurrentRank(9), save.GetWeaponExp(9)));
        Assert.False(save.TryGetWeaponUpgrade(9, out _));
    }

    /// <summary>
    /// 12 - 30 would be -18 and becomes 0, while 12 - 5 leaves 7. In the last row 0 - int.MinValue
    /// is one more than an int can hold, so the result must stop at int.MaxValue instead of
    /// wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 0)]
    [InlineData(12, 5, 7)]
    [InlineData(0, int.MinValue, int.MaxValue)]
    public void WeaponUseAmmo_NeverGoesBelowZero(int ammo, int toUse, int expected)
    {
        var save = NewSave();
        save.WeaponUnlock(5, ammo);

        save.WeaponUseAmmo(5, toUse);

        Assert.Equal(expected, save.GetWeaponUnlockedById(5)!.Ammo);
    }

    [Fact]
    public void WeaponAddAmmo_SaturatesInsteadOfWrapping()
    {
        var save = NewSave();
        save.WeaponUnlock(5, int.MaxValue - 10);
        var bought = new List<int>();
        save.OnWeaponBuyAmmoEvent += bought.Add;

        save.WeaponAddAmmo(5, 100);
        // Weapon 6 was never unlocked, so this call raises no purchase event and the list holds
        // only 5.
        save.WeaponAddAmmo(6, 100);

        Assert.Equal(int.MaxValue, save.GetWeaponUnlockedById(5)!.Ammo);
        Assert.Equal([5], bought);
    }

    [Fact]
    public void WeaponEquip_TwiceKeepsOneCopyAndLogsTheError()
    {
        var save = NewSave();
        var states = 0;
        save.OnWeaponEquipStateChange += () => states++;

        save.WeaponEquip(5, true);
        save.WeaponEquip(5, true);

        Assert.Equal([5], save.GetEquippedItems());
        Assert.Equal(1, states);
        ExpectError("Weapon with id [5] is already equipped!");
    }

    [Fact]
    public void WeaponSwap_KeepsTheSlot_AndRefusesAnInvalidSwap()
    {
        var save = NewSave();
        foreach (var id in new[] { 3, 7, 9 })
            save.WeaponEquip(id, true);

        // The new weapon takes the middle slot of the old one, so the order of the other slots
        // stays as it was.
        save.WeaponSwapEquippedItems(7, 4);
        Assert.Equal([3, 4, 9], save.GetEquippedItems());

        // Weapon 8 is not equipped, so there is no slot to replace. Swapping 3 for 9 would put
        // weapon 9 into two slots.
        save.WeaponSwapEquippedItems(8, 1);
        save.WeaponSwapEquippedItems(3, 9);
        Assert.Equal([3, 4, 9], save.GetEquippedItems());
        ExpectError("Cannot swap equipped items from [8] to [1]");
        ExpectError("Cannot swap equipped items from [3] to [9]");
    }

    [Fact]
    public void SetWeaponRank_WithReset_LeavesLevelOneAndRaisesTheUpgradeTwice()
    {
        var save = NewSave();
        save.WeaponUnlock(5, 0);
        save.GetWeaponUnlockedById(5)!.Lvl = 4;
        save.SetWeaponExp(5, 70);
        // Subscribed after the setup, so that only the events of SetWeaponRank are recorded.
        var upgrades = new List<(int, int, int, int)>();
        save.OnWeaponUpgrade += (id, rank, lvl, diff) => upgrades.Add((id, rank, lvl, diff));

        save.SetWeaponRank(5, 2, resetExp: true);

        Assert.Equal((1, 0), (save.GetWeaponLevel(5), save.GetWeaponExp(5)));
        // The rank changes first, while the level is still 4; the reset to level 1 follows as a
        // second event with difference 1. Listeners therefore see a state in between.
        Assert.Equal([(5, 2, 4, 0), (5, 2, 1, 1)], upgrades);
    }

    [Fact]
    public void TutorialWeaponUnlock_GivesTheTutorialWeaponAtRankTwo()
    {
        var save = NewSave();

        save.TutorialWeaponUnlock();

        // An ordinary unlock starts at rank 1; this one ends at rank 2, with no ammo.
        Assert.Equal(2, save.GetCurrentRank(PlayerSave.TutorialWeaponID));
        Assert.Equal(0, save.GetWeaponUnlockedById(PlayerSave.TutorialWeaponID)!.Ammo);
    }

    [Fact]
    public void Skins_UnlockWithoutOwningTheWeapon_ButEquipOnlyOnAnOwnedOne()
    {
        var save = NewSave();
        var equipped = new List<(int, int)>();
        save.OnWeaponSkinEquip += (weapon, skin) => equipped.Add((weapon, skin));

        save.UnlockWeaponSkin(5, 3);
        // Weapon 5 is not owned yet, so this call only logs the error. The same call after
        // WeaponUnlock succeeds and raises the single equip event.
        save.EquipWeaponSkin(5, 3);
        save.WeaponUnlock(5, 0);
        save.EquipWeaponSkin(5, 3);

        Assert.True(save.IsSkinUnlocked(5, 3));
        Assert.False(save.IsSkinUnlocked(5, 2));
        Assert.False(save.IsSkinUnlocked(6, 3));
        Assert.Equal([(5, 3)], equipped);
        ExpectError("PlayerSave: weapon id[5] is not unlocked!");
    }

    [Fact]
    public void RemoveWeapon_DropsEveryRecordOfTheId()
    {
        var save = NewSave();
        save.WeaponUnlock(5, 0);
        var removed = new List<int>();
        save.OnWeaponRemovedEvent += removed.Add;

        save.RemoveWeapon(5);
        // The second removal finds nothing left and raises no event.
        save.RemoveWeapon(5);

        Assert.False(save.IsWeaponUnlocked(5));
        Assert.Equal([5], removed);
    }
}
