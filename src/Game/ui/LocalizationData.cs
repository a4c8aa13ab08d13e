using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>The table of one language: its entries as authored and the lookup built from them.</summary>
public sealed record LocalizationData
{
    public required GameLanguage language;
    public List<KeyValue> localizedValues = [];

    [JsonIgnore]
    public Dictionary<string, string> data = new(StringComparer.Ordinal);

    /// <summary>Rebuilds the lookup from the entries in order; a repeated key keeps its first text.</summary>
    public void CacheData()
    {
        var built = new Dictionary<string, string>(localizedValues.Count, StringComparer.Ordinal);
        foreach (var entry in localizedValues)
        {
            if (entry?.key is null)
                continue;
            if (!built.TryAdd(entry.key, entry.value ?? ""))
                Log.Warning("LocalizationData: duplicate key {0} in the {1} table ignored", entry.key, language);
        }
        data = built;
    }
}
