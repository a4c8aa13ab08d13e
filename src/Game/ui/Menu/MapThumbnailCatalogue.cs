/*
 * Loads the location list from JSON and checks it before handing it out. Load gathers the problems
 * of all entries, each with its index, and passes them to ThrowIfAny together, so one run can
 * report several bad entries.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The locations of the location selection, in display order, as the designers list them.</summary>
public sealed class MapThumbnailCatalogue
{
    public const string File = "menu/locations.json";

    public List<MapThumbnailData> locations = [];

    public static MapThumbnailCatalogue Load(string file = File)
    {
        var catalogue = ContentLoader.Load(file, MenuContentContext.Strict.MapThumbnailCatalogue);
        var problems = new List<string>();
        if (catalogue.locations.Count == 0)
            problems.Add($"{file}: locations is empty");
        for (var i = 0; i < catalogue.locations.Count; i++)
        {
            var location = catalogue.locations[i];
            // An enum field can hold a number that names no member, so its type alone does not
            // prove that the scene exists.
            if (!Enum.IsDefined(location.sceneName))
                problems.Add($"{file}: locations[{i}]: sceneName is not a scene");
            if (location.nameLocalizationKey.Length == 0)
                problems.Add($"{file}: locations[{i}]: nameLocalizationKey is empty");
            if (location.minLevel < 0)
                problems.Add($"{file}: locations[{i}]: minLevel must not be negative");
        }
        ContentLoader.ThrowIfAny(problems);
        return catalogue;
    }
}
