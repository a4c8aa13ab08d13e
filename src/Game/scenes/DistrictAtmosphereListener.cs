/*
 * Keeps the render settings, sun and sky in step with the active district. Start subscribes to the
 * scene manager's change event, ShowDistrict looks up the layout of the new scene, and the static
 * Apply writes its atmosphere, so Apply also works without a component.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Scenes;

/// <summary>Gives the map the fog, ambient light, sun and sky of whichever district is active.</summary>
public sealed class DistrictAtmosphereListener : Component
{
    public Light? sun;
    public Camera? sky;
    private GameSceneManager? manager;

    public static void Apply(AtmosphereData atmosphere, Light? sun, Camera? sky)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = MapLayouts.ToColor(atmosphere.fogColor);
        RenderSettings.FogStartDistance = atmosphere.fogStart;
        RenderSettings.FogEndDistance = atmosphere.fogEnd;
        RenderSettings.AmbientLight = MapLayouts.ToColor(atmosphere.ambient);
        // The sun and the camera are optional: one that is missing or destroyed is skipped and the
        // rest still applies.
        if (sun.Alive())
        {
            sun.color = MapLayouts.ToColor(atmosphere.sunColor);
            sun.intensity = atmosphere.sunIntensity;
            sun.Transform.Rotation = Rotations.Euler(atmosphere.sunPitch, atmosphere.sunYaw, 0f);
        }
        if (sky.Alive())
            sky.backgroundColor = MapLayouts.ToColor(atmosphere.sky);
    }

    protected override void Start()
    {
        // Only subscribes; a district that became active earlier is not applied here.
        manager = GameSceneManager.Instance;
        manager.OnActiveGameSceneChange += ShowDistrict;
    }

    protected override void OnDestroy()
    {
        // Still null if the component is destroyed before its Start ran.
        if (manager is not null)
            manager.OnActiveGameSceneChange -= ShowDistrict;
    }

    private void ShowDistrict(SceneName scene)
    {
        // Scenes that are not districts leave the last atmosphere in place.
        if (MapLayouts.IsDistrict(scene))
            Apply(MapLayouts.District(scene).atmosphere, sun, sky);
    }
}
