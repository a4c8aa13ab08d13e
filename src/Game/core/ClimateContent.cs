/*
 * Loads the climate file, passes it through Validate and caches the result on the first read of
 * Settings. Validate gathers all problems in one list, so a designer sees them together, each with
 * its index and climate type.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Reads the climates and checks that each has one fog range per quality level.</summary>
public static class ClimateContent
{
    private static ClimateSettings? settings;

    /// <summary>
    /// An exception during loading leaves the field null, so the next read tries again.
    /// </summary>
    public static ClimateSettings Settings => settings ??= Load();

    public static ClimateSettings Load()
    {
        var loaded = ContentLoader.Load(ClimateSettings.ContentFile, new ClimateContentContext(ContentLoader.CreateOptions()).ClimateSettings);
        ContentLoader.ThrowIfAny(Validate(loaded));
        return loaded;
    }

    public static List<string> Validate(ClimateSettings loaded)
    {
        var errors = new List<string>();
        for (var i = 0; i < loaded.climates.Count; i++)
        {
            var climate = loaded.climates[i];
            var where = $"{ClimateSettings.ContentFile}: climates[{i}] ({climate.climateType})";
            if (!Enum.IsDefined(climate.climateType))
                errors.Add($"{where}: climateType: unknown");
            // ClimateData picks its range by using the quality level as an index, so a short list
            // would throw there.
            if (climate.fogDistancesForQuality.Count != QualitySettings.Count)
                errors.Add($"{where}: fogDistancesForQuality: needs {QualitySettings.Count} ranges, one per quality level");
            foreach (var range in climate.fogDistancesForQuality)
            {
                // NaN makes every comparison false and would slip through without the finite
                // checks; (0, 0) passes, (30, 5) does not.
                if (!float.IsFinite(range.min) || !float.IsFinite(range.max) || range.min < 0f || range.max < range.min)
                    errors.Add($"{where}: fogDistancesForQuality: ({range.min}, {range.max}) is not a range from 0 up");
            }
        }
        return errors;
    }
}
