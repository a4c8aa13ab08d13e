using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.DevTools;

/// <summary>Puts the player into a preset's state for a level: its weapons equipped, then its level and skills.</summary>
public sealed class InGamePresetChanger : Component
{
    public const int PresetAmmoPurchases = 4;

    public List<ProgressPreset> wPresets = [];
    public List<ProgressPreset> gPresets = [];
    public WeaponList? weaponList;

    public void ApplyPresetOnLevel(int level) => ApplyWPresetOnLevel(level);

    public void ApplyWPresetOnLevel(int level) => ApplyFirst(wPresets, level);

    public void ApplyGPresetOnLevel(int level) => ApplyFirst(gPresets, level);

    public void ApplyPreset(ProgressPreset preset)
    {
        foreach (var weapon in preset.weapons)
            EquipWeapon(weapon.GetId());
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

    private void ApplyFirst(List<ProgressPreset> presets, int level)
    {
        if (presets.Find(p => p.level == level) is { } preset)
            ApplyPreset(preset);
    }
}
