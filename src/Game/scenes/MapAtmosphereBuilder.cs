using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The map's light and ambient-music managers, the ambient noises, and the climate the remote configuration names,
/// applied to every district as it becomes active.
/// </summary>
internal static class MapAtmosphereBuilder
{
    public static ClimateChanger Build(Transform root, Light sun, Camera sky)
    {
        root.GameObject.AddComponent<LightManager>();
        root.GameObject.AddComponent<AmbientSoundsManager>();
        DistrictSoundsBuilder.AmbientNoises(root);
        // built switched off, so the climate setter finds its changer filled in when it wakes
        var climate = new GameObject("Climate", root);
        climate.SetActive(false);
        var changer = climate.AddComponent<ClimateChanger>();
        changer.directionalLight = sun;
        changer.skyCamera = sky;
        changer.climates = [.. ClimateContent.Settings.climates];
        climate.AddComponent<ClimateFromRemoteSetter>().climateChanger = changer;
        climate.SetActive(true);
        return changer;
    }
}
