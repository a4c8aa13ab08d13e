using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.DevTools;

/// <summary>Reads the progress test's content and turns the stored presets into presets of the catalogues' weapons and outfits.</summary>
public static class ProgressPresetsContent
{
    public static ProgressPresetsData Load() =>
        ContentLoader.Load(ProgressPresetsData.ContentFile, new DevToolsContentContext(ContentLoader.CreateOptions()).ProgressPresetsData);

    /// <summary>The presets with their items; an id the catalogues lack is a content fault named by file and list.</summary>
    public static List<ProgressPreset> Resolve(IEnumerable<ProgressPresetData> stored, string list, WeaponList weapons, OutfitsList outfits)
    {
        var presets = new List<ProgressPreset>();
        foreach (var data in stored)
        {
            var preset = new ProgressPreset
            {
                level = data.level,
                hpLevel = data.hpLevel,
                hpRegenLevel = data.hpRegenLevel,
                moveSpeedLevel = data.moveSpeedLevel,
                basicCurrency = data.basicCurrency,
                premiumCurrency = data.premiumCurrency,
            };
            foreach (var id in data.weapons)
                preset.AddWeapon(weapons.FindByID(id) ?? throw Missing(list, data.level, "weapon", id));
            foreach (var id in data.outfits)
                preset.AddOutfit(outfits.GetOutfit(id) ?? throw Missing(list, data.level, "outfit", id));
            presets.Add(preset);
        }
        return presets;
    }

    private static ContentException Missing(string list, int level, string kind, int id) =>
        new($"{ProgressPresetsData.ContentFile}: {list}: the level {level} preset names {kind} {id}, which the catalogue lacks");
}
