/*
 * Manages which weapons the player owns, their growth and ammunition, the skins unlocked for them
 * and the equipped slots. Nearly everything goes through GetWeaponUnlockedById: plain readers fall
 * back to defaults for a weapon that is not owned, while Owned throws for callers that must have
 * one. Equipped slots are a separate list of ids whose order is the slot order. Listeners hear of
 * changes through the events here, some of which are raised by the setters of UnlockedWeaponSave
 * on the current Instance.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Owned weapons, their ammunition and skins, and the equipped slots.</summary>
public sealed partial class PlayerSave
{
    public event Action<int>? OnWeaponUnlockEvent;
    public event Action<int>? OnWeaponRemovedEvent;
    public event Action<int>? OnWeaponEquipEvent;
    public event Action<int>? OnWeaponUnequipEvent;
    public event Action<int>? OnWeaponSwappedEvent;
    public event Action? OnWeaponEquipStateChange;
    public event Action<int>? OnWeaponBuyAmmoEvent;
    public event Action<int>? OnWeaponLevelUpEvent;
    public event Action<int>? OnWeaponRankUpEvent;
    public event Action<int, int>? OnWeaponSkinEquip;

    /// <summary>Raised with (weapon id, rank, level, level difference).</summary>
    public event Action<int, int, int, int>? OnWeaponUpgrade;

    /// <summary>
    /// These three create their list on first use, so a record read without them can still be
    /// changed.
    /// </summary>
    private List<UnlockedWeaponSave> UnlockedItems => unlockedItems ??= [];
    private List<int> EquippedItems => equippedItems ??= [];
    private List<WeaponSkinsUnlockData> SkinsUnlocked => skinsUnlocked ??= [];

    /// <summary>
    /// Searches the list from the start and returns the first match, or null when the weapon is not
    /// owned.
    /// </summary>
    public UnlockedWeaponSave? GetWeaponUnlockedById(int weaponId) => UnlockedItems.FirstOrDefault(w => w.id == weaponId);

    public bool TryGetWeaponUpgrade(int weaponId, out UnlockedWeaponSave? weapon)
    {
        weapon = GetWeaponUnlockedById(weaponId);
        return weapon is not null;
    }

    public bool IsWeaponUnlocked(int itemId) => GetWeaponUnlockedById(itemId) is not null;

    public (int Id, int Ammo, int Level) GetWeaponUnlockedTupleById(int weaponId)
    {
        var weapon = Owned(weaponId);
        return (weapon.id, weapon.Ammo, weapon.Lvl);
    }

    /// <summary>
    /// For a weapon that is not owned, the experience, level and rank getters return 0, 1 and 1,
    /// the same values a fresh unlock receives.
    /// </summary>
    public int GetWeaponExp(int weaponId) => GetWeaponUnlockedById(weaponId)?.Exp ?? 0;

    public int GetWeaponLevel(int weaponId) => GetWeaponUnlockedById(weaponId)?.Lvl ?? 1;

    public int GetCurrentRank(int weaponId) => GetWeaponUnlockedById(weaponId)?.Rank ?? 1;

    public void SetWeaponExp(int weaponId, int exp) => Owned(weaponId).Exp = exp;

    /// <summary>
    /// Listeners on the instance hear twice. Taking a level 5 weapon to rank 2 with a reset first
    /// reports (2, 5, 0) as rank, level and difference from the Rank setter, then (2, 1, 1) from
    /// the last line.
    /// </summary>
    public void SetWeaponRank(int weaponId, int rank, bool resetExp)
    {
        var weapon = Owned(weaponId);
        weapon.Rank = rank;
        if (resetExp)
        {
            weapon.Exp = 0;
            weapon.Lvl = 1;
        }
        Instance?.OnWeaponUpgrade?.Invoke(weaponId, rank, weapon.Lvl, 1);
    }

    public void WeaponUnlock(int itemId, int startingAmmo)
    {
        // Unlocking an owned weapon again does nothing, so its ammunition and growth are not
        // reset.
        if (IsWeaponUnlocked(itemId))
            return;
        var weapon = new UnlockedWeaponSave(itemId) { Ammo = startingAmmo };
        weapon.Lvl = 1;
        // The Rank setter already reports to the instance's upgrade listeners here, before the
        // weapon is in the list; OnWeaponUnlockEvent comes only after it has been added.
        weapon.Rank = 1;
        weapon.Exp = 0;
        UnlockedItems.Add(weapon);
        OnWeaponUnlockEvent?.Invoke(itemId);
    }

    public void TutorialWeaponUnlock()
    {
        WeaponUnlock(TutorialWeaponID, 0);
        // Owned cannot throw here, because the call above guarantees the entry. The rank is set
        // even when the weapon was owned before.
        Owned(TutorialWeaponID).Rank = 2;
    }

    public void RemoveWeapon(int itemId)
    {
        // Removes duplicates of the id together and raises the event once, and only if something
        // was removed.
        if (UnlockedItems.RemoveAll(w => w.id == itemId) > 0)
            OnWeaponRemovedEvent?.Invoke(itemId);
    }

    /// <summary>
    /// A read-only view of the live list, not a copy: later equips show through it, and changing
    /// the slots during an enumeration makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<int> GetEquippedItems() => EquippedItems.AsReadOnly();

    public bool IsWeaponEquiped(int itemId) => EquippedItems.Contains(itemId);

    public void WeaponEquip(int itemId, bool equip)
    {
        if (equip)
        {
            if (EquippedItems.Contains(itemId))
            {
                // a second copy would fill two slots with one weapon and persist into saves
                Log.Error("Weapon with id [{0}] is already equipped!", itemId);
                return;
            }
            EquippedItems.Add(itemId);
            OnWeaponEquipEvent?.Invoke(itemId);
        }
        else
        {
            // Removal closes the gap, so later weapons move up one slot: [5, 7, 9] without 7
            // becomes [5, 9].
            EquippedItems.Remove(itemId);
            OnWeaponUnequipEvent?.Invoke(itemId);
        }
        OnWeaponEquipStateChange?.Invoke();
    }

    /// <summary>
    /// Replaces the id in place so the other slots keep their order: swapping 5 for 8 in [5, 7]
    /// gives [8, 7]. It is refused when the old weapon is not equipped or the new one already is,
    /// which also rules out swapping a weapon with itself.
    /// </summary>
    public void WeaponSwapEquippedItems(int prevEquippedWeaponId, int toEquipWeaponId)
    {
        var slot = EquippedItems.IndexOf(prevEquippedWeaponId);
        if (slot < 0 || EquippedItems.Contains(toEquipWeaponId))
        {
            Log.Error("Cannot swap equipped items from [{0}] to [{1}]", prevEquippedWeaponId, toEquipWeaponId);
            return;
        }
        EquippedItems[slot] = toEquipWeaponId;
        OnWeaponSwappedEvent?.Invoke(toEquipWeaponId);
        OnWeaponEquipStateChange?.Invoke();
    }

    /// <summary>
    /// Changes nothing; it only makes listeners read the equipped weapons again.
    /// </summary>
    public void EquippedWeaponRefresh() => OnWeaponEquipStateChange?.Invoke();

    public void WeaponAddAmmo(int itemId, int toAdd)
    {
        var weapon = GetWeaponUnlockedById(itemId);
        if (weapon is null)
            return;
        // saturates: a full stock must not wrap to a negative count
        weapon.Ammo = (int)Math.Clamp((long)weapon.Ammo + toAdd, int.MinValue, int.MaxValue);
        OnWeaponBuyAmmoEvent?.Invoke(itemId);
    }

    /// <summary>
    /// Stops at zero: using 5 of 3 rounds leaves 0. The sum is done in long so it cannot wrap, and
    /// no event is raised.
    /// </summary>
    public void WeaponUseAmmo(int itemId, int toUse)
    {
        var weapon = GetWeaponUnlockedById(itemId);
        if (weapon is not null)
            weapon.Ammo = (int)Math.Clamp((long)weapon.Ammo - toUse, 0, int.MaxValue);
    }

    /// <summary>Tells the listeners of the weapon in hand that its level rose.</summary>
    public void RaiseWeaponLevelUp(int weaponId) => OnWeaponLevelUpEvent?.Invoke(weaponId);

    /// <summary>Tells the listeners of the weapon in hand that its rank rose.</summary>
    public void RaiseWeaponRankUp(int weaponId) => OnWeaponRankUpEvent?.Invoke(weaponId);

    /// <summary>Tells the record's upgrade listeners of a growth made outside the weapon's setters (a level-up).</summary>
    public void RaiseWeaponUpgrade(int weaponId, int rank, int level, int levelDifference) =>
        OnWeaponUpgrade?.Invoke(weaponId, rank, level, levelDifference);

    /// <summary>
    /// A weapon without a skin entry counts as having none unlocked.
    /// </summary>
    public bool IsSkinUnlocked(int weaponId, int skinId) =>
        SkinsUnlocked.FirstOrDefault(s => s.weaponId == weaponId)?.unlockedSkins.GetBoolAtId(skinId) ?? false;

    /// <summary>
    /// Keeps one entry per weapon: a later skin sets another flag in the existing set, and only the
    /// first skin creates an entry.
    /// </summary>
    public void UnlockWeaponSkin(int weaponId, int skinId)
    {
        var skins = SkinsUnlocked.FirstOrDefault(s => s.weaponId == weaponId);
        if (skins is not null)
        {
            skins.unlockedSkins.SetTrueAtId(skinId);
            return;
        }
        var set = new BoolByIdCollection();
        set.SetTrueAtId(skinId);
        SkinsUnlocked.Add(new WeaponSkinsUnlockData(weaponId, set));
    }

    public void EquipWeaponSkin(int weaponId, int skinId)
    {
        var weapon = GetWeaponUnlockedById(weaponId);
        if (weapon is null)
        {
            Log.Error("PlayerSave: weapon id[{0}] is not unlocked!", weaponId);
            return;
        }
        // The setter raises OnWeaponSkinEquip on the current Instance, so no event is raised here.
        weapon.SkinId = skinId;
    }

    /// <summary>
    /// For callers that are about to write: a missing weapon is an error here instead of a default.
    /// </summary>
    private UnlockedWeaponSave Owned(int weaponId) =>
        GetWeaponUnlockedById(weaponId) ?? throw new InvalidOperationException($"Weapon {weaponId} is not owned.");
}
