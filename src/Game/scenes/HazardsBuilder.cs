/*
 * Builds two ground hazards under a given root, a fire and a mud puddle. Both pair visible pieces
 * with an invisible trigger box made by Zone, and the component added to that box gives the
 * effect: AOEDamage for fire, AreaBuff for mud. The mud's buff comes from settings loaded on first
 * use and kept for later puddles.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>The districts' hazards: burning wreckage that hurts whoever stands in its flames, and mud that slows whoever wades in it.</summary>
internal static class HazardsBuilder
{
    public const float FireRadius = 1.6f;
    public const float MudRadius = 3f;
    private static readonly Color charred = new(0.12f, 0.1f, 0.09f);
    private static readonly Color mud = new(0.2f, 0.15f, 0.1f);
    private static BuffsSettings? buffs;

    private static BuffsSettings Buffs => buffs ??= BuffsSettings.Load();

    public static void Fire(Transform root)
    {
        // Three beams at different yaws, with a shared roll of 8 degrees, make a crossed heap.
        foreach (var (x, z, yaw) in new[] { (-0.4f, 0.2f, 20f), (0.5f, -0.3f, 75f), (0f, 0.5f, 130f) })
        {
            var beam = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Wreck", charred, root);
            beam.Transform.LocalPosition = new Vector3(x, 0.15f, z);
            beam.Transform.LocalScale = new Vector3(1.6f, 0.25f, 0.3f);
            beam.Transform.LocalRotation = Rotations.Euler(0f, yaw, 8f);
        }
        var flame = ParticlePresets.Flames(new GameObject("Flames", root).AddComponent<ParticleSystem>(), scale: 1f);
        flame.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // A quarter turn about X stands the emitter's forward axis upright.
        flame.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var light = new GameObject("FireLight", root).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.55f, 0.2f);
        light.range = 8f;
        light.intensity = 1.8f;
        light.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        light.GameObject.AddComponent<LightFlickering>().smooth = 4f;
        Zone(root, "FireZone", FireRadius).AddComponent<AOEDamage>();
    }

    public static void Mud(Transform root)
    {
        var puddle = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Puddle", mud, root);
        puddle.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        // The scale is a diameter, so a radius of 3 gives a puddle 6 across, matching the width of
        // its zone.
        puddle.Transform.LocalScale = new Vector3(MudRadius * 2f, 0.02f, MudRadius * 2f);
        puddle.castShadows = false;
        Zone(root, "MudZone", MudRadius).AddComponent<AreaBuff>().buff = Buffs.mudSlow;
    }

    /// <summary>
    /// Returns the bare trigger, leaving the caller to add the effect. The box is a square of twice
    /// the radius, so 1.6 gives 3.2 by 3.2, and it reaches from the root's level to 2 above it.
    /// </summary>
    private static GameObject Zone(Transform root, string name, float radius)
    {
        var zone = new GameObject(name, root) { Layer = (int)LayerType.Ignore_Raycast };
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(radius * 2f, 2f, radius * 2f);
        return zone;
    }
}
