/*
 * Builds point lights for a district's street lamps under one rig object. Build places them from
 * the layout, lets the quality events turn them on or off through SetLamps, and hands the rig to a
 * controller on the district.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Scenes;

/// <summary>A district's light rig: a warm light in the nearest street lamps, some of them flickering, switched with the district.</summary>
internal static class DistrictLightsBuilder
{
    private const int MaxLampLights = 8;
    private const int FlickerEvery = 3;
    private static readonly Vector3 bulb = new(0f, 4.85f, 1f);
    private static readonly Color lampColor = new(1f, 0.82f, 0.55f);

    public static GameSceneLightController Build(Transform district, DistrictLayoutData layout)
    {
        var rig = new GameObject("EnvironmentLight", district);
        // Takes the first eight lamps in layout order; distance plays no part, so the order in the
        // layout decides which ones are lit.
        var lamps = layout.props.Where(p => p.kind == PropKind.Lamp).Take(MaxLampLights).ToList();
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            var light = new GameObject("LampLight", rig.Transform).AddComponent<Light>();
            light.type = LightType.Point;
            light.color = lampColor;
            light.range = 9f * lamp.scale;
            light.intensity = 0.9f;
            // The bulb's offset grows and turns with its lamp: at scale 2 and yaw 0 it is (0, 9.7,
            // 2), with a range of 18.
            light.Transform.Position = MapLayouts.ToVector(lamp.position)
                + Vector3.Transform(bulb * lamp.scale, Rotations.Euler(0f, lamp.yaw, 0f));
            // True for i = 2 and 5, so with eight lights the third and sixth flicker.
            if (i % FlickerEvery == FlickerEvery - 1)
                light.GameObject.AddComponent<LightFlickering>();
        }
        // Collected once, after the loop; lights added to the rig later would not be switched.
        var lights = rig.GetComponentsInChildren<Light>(includeInactive: true);
        // the lamps' light is the first thing a slow machine goes without
        var byQuality = rig.AddComponent<EventByQuality>();
        byQuality.minQualityLvl = 1;
        byQuality.runOnStart = true;
        byQuality.OnLowerQuality.AddListener(() => SetLamps(lights, false));
        byQuality.OnSufficientQuality.AddListener(() => SetLamps(lights, true));
        var controller = district.GameObject.AddComponent<GameSceneLightController>();
        controller.environmentLight = rig;
        return controller;
    }

    private static void SetLamps(IEnumerable<Light> lights, bool on)
    {
        // Changes the components, not the rig's active state, so the two switches do not undo each
        // other.
        foreach (var light in lights)
            light.Enabled = on;
    }
}
