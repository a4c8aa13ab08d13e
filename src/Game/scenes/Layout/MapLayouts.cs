/*
 * Loads map and district layouts from JSON files on first request, checks them and keeps them in
 * static dictionaries keyed by scene. Map and District both go through Cached, which builds the
 * path with FileOf, deserialises with the generated metadata of MapsContentContext, runs the
 * matching Check and stores the result only when no problem was found. The Check methods gather
 * problems as text instead of stopping at the first, so one failed load reports them together.
 * ToVector and ToColor turn the raw arrays and strings into engine types and rely on those checks
 * having passed.
 */
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes.Layout;

/// <summary>Reads the map layouts under content/maps, checked once: vectors of three finite numbers, colours as #rrggbb.</summary>
public static class MapLayouts
{
    public const string Folder = "maps";

    /// <summary>
    /// Callers receive the stored object itself, whose fields and lists are mutable, so a change
    /// made by one caller is seen by the next.
    /// </summary>
    private static readonly Dictionary<SceneName, MapLayoutData> maps = [];
    private static readonly Dictionary<SceneName, DistrictLayoutData> districts = [];
    private static MapsContentContext? context;

    private static MapsContentContext Context => context ??= new MapsContentContext(ContentLoader.CreateOptions());

    public static MapLayoutData Map(SceneName scene) => Cached(maps, scene, Context.MapLayoutData, Check);

    public static DistrictLayoutData District(SceneName scene) => Cached(districts, scene, Context.DistrictLayoutData, Check);

    /// <summary>Whether a scene has a district layout of its own.</summary>
    public static bool IsDistrict(SceneName scene) => File.Exists(Path.Combine(ContentLoader.Root, FileOf(scene))) && scene != SceneName.GameCannion;

    /// <summary>
    /// Throws on fewer than three numbers and ignores any beyond the third, which is why
    /// CheckVector insists on exactly three.
    /// </summary>
    public static Vector3 ToVector(float[] values) => new(values[0], values[1], values[2]);

    public static Color ToColor(string hex)
    {
        // Skips the # and reads the six digits as one integer, then takes a byte per channel.
        // "#7a8088" gives red 122, green 128 and blue 136, or about 0.48, 0.50 and 0.53.
        var rgb = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
    }

    /// <summary>The problems of a district's layout, each naming the file and the field.</summary>
    public static List<string> Check(string file, DistrictLayoutData layout)
    {
        var problems = new List<string>();
        CheckAtmosphere(file, layout.atmosphere, problems);
        CheckBoxes(file, "ground", layout.ground, problems);
        CheckBoxes(file, "buildings", layout.buildings, problems);
        for (var i = 0; i < layout.props.Count; i++)
        {
            CheckVector(file, $"props[{i}].position", layout.props[i].position, problems);
            CheckColor(file, $"props[{i}].color", layout.props[i].color, problems);
        }
        // Both lists hold the same gate type, so one loop serves them, and the name keeps messages
        // apart, as in "nextCrossings[0].center".
        foreach (var (name, gates) in new[] { ("gates", layout.gates), ("nextCrossings", layout.nextCrossings) })
        {
            for (var i = 0; i < gates.Count; i++)
            {
                var gate = gates[i];
                CheckVector(file, $"{name}[{i}].center", gate.center, problems);
                CheckVector(file, $"{name}[{i}].loadSize", gate.loadSize, problems);
                CheckVector(file, $"{name}[{i}].activationSize", gate.activationSize, problems);
                CheckVector(file, $"{name}[{i}].direction", gate.direction, problems);
            }
        }
        for (var i = 0; i < layout.animals.Count; i++)
            CheckVector(file, $"animals[{i}].position", layout.animals[i].position, problems);
        for (var i = 0; i < layout.explodables.Count; i++)
            CheckVector(file, $"explodables[{i}]", layout.explodables[i], problems);
        CheckVector(file, "spawn", layout.spawn, problems);
        return problems;
    }

    public static List<string> Check(string file, MapLayoutData layout)
    {
        var problems = new List<string>();
        // Wrapped in a list to reuse the box checks, so its problems read "baseGround[0]" although
        // the file holds a single box.
        CheckBoxes(file, "baseGround", [layout.baseGround], problems);
        if (!layout.districts.Contains(layout.defaultScene))
            problems.Add($"{file}: defaultScene: {layout.defaultScene} is not one of the districts");
        return problems;
    }

    public static string FileOf(SceneName scene) => Path.Combine(Folder, SceneNamesConverter.GetSceneName(scene) + ".json");

    private static T Cached<T>(Dictionary<SceneName, T> cache, SceneName scene, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info,
        Func<string, T, List<string>> check)
    {
        if (cache.TryGetValue(scene, out var found))
            return found;
        var file = FileOf(scene);
        var loaded = ContentLoader.Load(file, info);
        // Throwing before the store keeps a bad layout out of the cache, and the next request
        // reads the file again.
        ContentLoader.ThrowIfAny(check(file, loaded));
        cache[scene] = loaded;
        return loaded;
    }

    private static void CheckAtmosphere(string file, AtmosphereData atmosphere, List<string> problems)
    {
        foreach (var (field, value) in new[] { ("fogColor", atmosphere.fogColor), ("ambient", atmosphere.ambient), ("sunColor", atmosphere.sunColor), ("sky", atmosphere.sky) })
            CheckColor(file, "atmosphere." + field, value, problems);
        // The negated comparison also catches NaN, which a plain "fogEnd <= fogStart" would let
        // through. Equal distances fail too.
        if (!(atmosphere.fogEnd > atmosphere.fogStart))
            problems.Add($"{file}: atmosphere.fogEnd: must lie beyond fogStart");
    }

    private static void CheckBoxes(string file, string field, List<BoxData> boxes, List<string> problems)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            CheckVector(file, $"{field}[{i}].center", boxes[i].center, problems);
            CheckVector(file, $"{field}[{i}].size", boxes[i].size, problems);
            CheckColor(file, $"{field}[{i}].color", boxes[i].color, problems);
            // The length test leaves a vector of the wrong length to CheckVector, so it is not
            // reported twice.
            if (boxes[i].size.Length == 3 && boxes[i].size.Any(v => v <= 0f))
                problems.Add($"{file}: {field}[{i}].size: every side must be positive");
        }
    }

    private static void CheckVector(string file, string field, float[] values, List<string> problems)
    {
        if (values.Length != 3 || values.Any(v => !float.IsFinite(v)))
            problems.Add($"{file}: {field}: needs three finite numbers");
    }

    private static void CheckColor(string file, string field, string color, List<string> problems)
    {
        // The length is tested first, so an empty string is reported as a problem and color[0] is
        // not reached.
        if (color.Length != 7 || color[0] != '#' || !int.TryParse(color.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            problems.Add($"{file}: {field}: needs a colour written #rrggbb");
    }
}
