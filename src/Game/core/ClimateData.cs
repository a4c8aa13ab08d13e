using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>One climate: sky, ambient light, sun and fog colours, and the fog distances of each quality level.</summary>
public sealed class ClimateData
{
    public ClimateType climateType;
    public string skybox = "";
    public Color ambient;
    public Color directionalLightColor = Color.White;
    public Color fog;
    public List<MinMax> fogDistancesForQuality = [new(5f, 30f), new(10f, 50f), new(10f, 70f)];

    [JsonIgnore]
    public ClimateType ClimateType => climateType;

    [JsonIgnore]
    public Color Ambient => ambient;

    [JsonIgnore]
    public string Skybox => skybox;

    [JsonIgnore]
    public Color Fog => fog;

    [JsonIgnore]
    public Color DirectionalLightColor => directionalLightColor;

    public MinMax GetFogDistanceByQuality(int qualityLevel) => fogDistancesForQuality[qualityLevel];
}
