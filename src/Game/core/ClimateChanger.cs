using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Applies a climate to the scene: sky, ambient light, sun colour and fog by the quality level.</summary>
public sealed class ClimateChanger : Component
{
    public Light? directionalLight;
    /// <summary>The sky is drawn plain, so it takes the climate's fog colour and meets the fog at the horizon.</summary>
    public Camera? skyCamera;
    public List<ClimateData> climates = [];

    public void SetClimate(ClimateType type)
    {
        var index = climates.FindIndex(c => c.climateType == type);
        if (index < 0)
        {
            Log.Error("Can not set climate! Climate {0} does not exists", type.ToString());
            return;
        }
        SetClimate(index);
    }

    public void SetClimate(int index)
    {
        var climate = climates[index];
        RenderSettings.Skybox = climate.Skybox;
        RenderSettings.AmbientLight = climate.Ambient;
        RenderSettings.FogColor = climate.Fog;
        if (directionalLight.Alive())
            directionalLight.color = climate.DirectionalLightColor;
        if (skyCamera.Alive())
            skyCamera.backgroundColor = climate.Fog;
        SetupFog(climate.GetFogDistanceByQuality(QualitySettings.Level));
    }

    public static void SetupFog(MinMax range)
    {
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = range.Min;
        RenderSettings.FogEndDistance = range.Max;
    }
}
