using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// The designers' authoring of the level curve: the curve as edited, the JSON the game reads made from it at a
/// precision, the curve read back from that JSON, test rows, and an older curve that can be restored.
/// </summary>
public sealed class PlayerProgressionCurveAsset
{
    public const string ContentFile = "progression/level-curve-asset.json";

    [JsonConverter(typeof(ValueCurveJsonConverter))]
    public ValueCurve progressionCurve = new();
    public int floatPrecision = 6;
    public List<TimeValue> timeValuesToTest = [];
    public string dataDonorJson = "";
    public bool restoreFromDonor;

    [JsonIgnore]
    public string jsonRepresentation = "";

    [JsonIgnore]
    public ValueCurve replicatedCurve = new();

    [JsonIgnore]
    public ValueCurve curveFromDonor = new();

    [JsonIgnore]
    public List<TimeValue> timeValuesToTestFromDonor = [];

    [JsonIgnore]
    public PlayerProgressionCurve LevelCurve { get; private set; } = new();

    public static PlayerProgressionCurveAsset Load() =>
        ContentLoader.Load(ContentFile, new DevToolsContentContext(ContentLoader.CreateOptions()).PlayerProgressionCurveAsset);

    /// <summary>Takes the donor over when asked, caps the curve, makes its JSON and reads it back, and fills the test rows.</summary>
    public void Refresh()
    {
        if (dataDonorJson.Length > 0)
        {
            if (!PlayerProgressionCurve.TryParse(dataDonorJson, out var donor, out var error))
                throw new ContentException($"{ContentFile}: dataDonorJson: {error}");
            curveFromDonor = donor.ProgressionCurve;
            timeValuesToTestFromDonor = [.. timeValuesToTest.Select(r => new TimeValue { level = r.level })];
            CalculateValuesForTimesList(curveFromDonor, timeValuesToTestFromDonor);
            if (restoreFromDonor)
                progressionCurve = new ValueCurve(curveFromDonor.Keys);
        }
        CapCurve(progressionCurve, floatPrecision);
        LevelCurve = new PlayerProgressionCurve();
        LevelCurve.CreateKeysFromCurve(progressionCurve, floatPrecision);
        jsonRepresentation = LevelCurve.GetJSONRepresantation();
        replicatedCurve = PlayerProgressionCurve.TryParse(jsonRepresentation, out var replicated, out _) ? replicated.ProgressionCurve : new ValueCurve();
        CalculateValuesForTimesList(progressionCurve, timeValuesToTest);
    }

    /// <summary>Rounds every number of every key to the precision, halves to even, and writes the keys back.</summary>
    public static void CapCurve(ValueCurve curve, int precision)
    {
        var capped = curve.Keys.Select(k => new CurveKey(Round(k.Time, precision), Round(k.Value, precision), Round(k.InTangent, precision),
            Round(k.OutTangent, precision), Round(k.InWeight, precision), Round(k.OutWeight, precision))).ToList();
        while (curve.Keys.Count > 0)
            curve.RemoveKey(0);
        foreach (var key in capped)
            curve.AddKey(key);
    }

    public static void CalculateValuesForTimesList(ValueCurve curve, List<TimeValue> rows)
    {
        foreach (var row in rows)
            row.killsForLevelUp = curve.Evaluate(row.level);
    }

    public static float Round(float value, int precision) => (float)Math.Round(value, precision, MidpointRounding.ToEven);
}
