using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.DevTools;

/// <summary>Puts the player into a preset's state for a level: its weapons and outfits equipped, then its level and skills.</summary>
public sealed class InGamePresetChanger : Component
{
    public const int PresetAmmoPurchases = 4;

    public List<ProgressPreset> wPresets = [];
    public List<ProgressPreset> gPresets = [];
    public WeaponList? weaponList;

    private OutfitEquipper? outfitEquipper;

    public void ApplyPresetOnLevel(int level) => ApplyWPresetOnLevel(level);

    public void ApplyWPresetOnLevel(int level) => ApplyFirst(wPresets, level);

    public void ApplyGPresetOnLevel(int level) => ApplyFirst(gPresets, level);

    public void ApplyPreset(ProgressPreset preset)
    {
        foreach (var weapon in preset.weapons)
            EquipWeapon(weapon.GetId());
        foreach (var outfit in preset.outfits)
            EquipOutfit(outfit.id);
        if (PlayerSave.Instance is not { } save)
            return;
        save.Level = preset.level;
        save.Skills.SetSkill(preset.hpLevel, preset.hpRegenLevel, preset.moveSpeedLevel);
    }

    /// <summary>Owns the weapon with four purchases of ammunition and puts it into its kind's slot.</summary>
    public void EquipWeapon(int id)
    {
        weaponList ??= ItemTemplatesCollection.Instance?.weaponList;
        if (weaponList?.FindByID(id) is { } weapon)
            DevWeapons.Equip(weaponList, id, DevWeapons.Rounds(weapon, PresetAmmoPurchases));
    }

    /// <summary>Equips and saves the outfit on the scene's outfit equipper, when there is one.</summary>
    public void EquipOutfit(int id)
    {
        if (!outfitEquipper.Alive())
            outfitEquipper = FindFirstObjectByType<OutfitEquipper>();
        outfitEquipper?.EquipOutfitAndSave(id, true);
    }

    private void ApplyFirst(List<ProgressPreset> presets, int level)
    {
        if (presets.Find(p => p.level == level) is { } preset)
            ApplyPreset(preset);
    }
}
