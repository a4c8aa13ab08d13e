using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Skins;

/// <summary>The skin lists of the weapon templates; entry 0 of each list is the weapon's default skin.</summary>
public sealed class WeaponSkinsCatalogue
{
    public const string File = "items/skins.json";

    public List<WeaponSkinList> weapons = [];

    /// <summary>Reads the lists, checks the colours and builds each skin's materials; fails once, naming every problem.</summary>
    public static WeaponSkinsCatalogue Load(string file = File)
    {
        var catalogue = ContentLoader.Load(file, SkinsContentContext.Strict.WeaponSkinsCatalogue);
        var problems = new List<string>();
        foreach (var duplicate in catalogue.weapons.GroupBy(w => w.weaponObject).Where(g => g.Count() > 1))
            problems.Add($"{file}: {duplicate.Key} has more than one skin list");
        foreach (var list in catalogue.weapons)
        {
            if (list.skins.Count == 0)
                problems.Add($"{file}: {list.weaponObject}: skins is empty");
            for (var i = 0; i < list.skins.Count; i++)
            {
                var skin = list.skins[i];
                skin.materialHighQuality = MaterialOf(skin.highQualityColor, $"{file}: {list.weaponObject}: skins[{i}]: highQualityColor", problems);
                skin.materialLowQuality = MaterialOf(skin.lowQualityColor, $"{file}: {list.weaponObject}: skins[{i}]: lowQualityColor", problems);
                if (skin.price < 0)
                    problems.Add($"{file}: {list.weaponObject}: skins[{i}]: price must not be negative");
            }
        }
        ContentLoader.ThrowIfAny(problems);
        return catalogue;
    }

    /// <summary>The skins of a weapon template; none for a template without a list.</summary>
    public IReadOnlyList<WeaponSkin> For(string weaponObject) => weapons.Find(w => w.weaponObject == weaponObject)?.skins ?? [];

    private static Material? MaterialOf(float[]? rgba, string where, List<string> problems)
    {
        if (rgba is null)
            return null;
        if (rgba.Length is < 3 or > 4 || rgba.Any(c => !float.IsFinite(c) || c < 0f || c > 1f))
        {
            problems.Add(where + " needs three or four values from 0 to 1");
            return null;
        }
        return new Material(new Color(rgba[0], rgba[1], rgba[2], rgba.Length == 4 ? rgba[3] : 1f));
    }

    /// <summary>The skins of one weapon template.</summary>
    public sealed class WeaponSkinList
    {
        public required string weaponObject;
        public List<WeaponSkin> skins = [];
    }
}
