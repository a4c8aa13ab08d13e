using System.Text.Json.Serialization;

namespace Hollowtown.Game.DevTools;

/// <summary>The progress test's designers' data: the reference enemy, the kills a level should take and the level presets.</summary>
public sealed class ProgressPresetsData
{
    public const string ContentFile = "devtools/progress-presets.json";

    public string referenceEnemy = "";
    public float zombiesPerLevel = 20f;
    public List<ProgressPresetData> wPresets = [];
    public List<ProgressPresetData> gPresets = [];
}

/// <summary>One preset as stored: weapons and outfits by id.</summary>
public sealed class ProgressPresetData
{
    public int level = 1;
    public int hpLevel;
    public int hpRegenLevel;
    public int moveSpeedLevel;
    public int basicCurrency;
    public int premiumCurrency;
    public List<int> weapons = [];
    public List<int> outfits = [];
}

[JsonSerializable(typeof(ProgressPresetsData))]
[JsonSerializable(typeof(PlayerProgressionCurveAsset))]
internal sealed partial class DevToolsContentContext : JsonSerializerContext;
