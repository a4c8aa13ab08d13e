using System.Text.Json;
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>The enemy kills needed to complete each player level, as keys by level.</summary>
public sealed class PlayerProgressionCurve
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    // the shipped file's layout, the same on every system
    private static readonly JsonSerializerOptions written = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
    };

    public ProgressionKey[] progressionKeys = [];

    [JsonIgnore]
    public ValueCurve ProgressionCurve { get; private set; } = new();

    /// <summary>Reads the curve's JSON; false when the text is not a curve with keys.</summary>
    public static bool TryParse(string json, out PlayerProgressionCurve curve, out string error)
    {
        curve = new PlayerProgressionCurve();
        try
        {
            var parsed = JsonSerializer.Deserialize<PlayerProgressionCurve>(json, options);
            if (parsed is null || parsed.progressionKeys.Length == 0 || parsed.progressionKeys.Any(k => k is null))
            {
                error = "no progression keys";
                return false;
            }
            parsed.CreateCurveFromKeys();
            curve = parsed;
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    public float Evaluate(float time) => ProgressionCurve.Evaluate(time);

    /// <summary>Takes the curve and one key per curve key, each number rounded to the precision.</summary>
    public void CreateKeysFromCurve(ValueCurve curve, int floatPrecision)
    {
        ProgressionCurve = curve;
        progressionKeys = [.. curve.Keys.Select(k => new ProgressionKey(k, floatPrecision))];
    }

    /// <summary>The record as the remote configuration and the shipped file carry it, ending with a line break.</summary>
    public string GetJSONRepresantation() => JsonSerializer.Serialize(this, written) + "\n";

    public void CreateCurveFromKeys()
    {
        var curve = new ValueCurve();
        foreach (var key in progressionKeys)
            curve.AddKey(key.ConvertToKeyFrame());
        ProgressionCurve = curve;
    }
}
