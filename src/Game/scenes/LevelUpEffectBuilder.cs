/*
 * Assembles a child object under a character with a glowing cylinder, a ground plane, a point
 * light and an audio source, and hands them to a LevelUpEffect component. Build leaves that child
 * switched off and puts an EffectsCollector on the character itself. Each call adds another child
 * and another collector, so it is meant for one call per character.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the level-up effect under a player character, with the collector that runs the character's effects by tag.</summary>
internal static class LevelUpEffectBuilder
{
    private static readonly Color glow = new(1f, 0.85f, 0.35f, 0.55f);

    public static void Build(GameObject character)
    {
        var holder = new GameObject("LevelUpEffect", character.Transform);
        var spiral = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Spiral", glow, holder.Transform);
        spiral.Transform.LocalScale = new Vector3(1.1f, 1f, 1.1f);
        spiral.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Plane, "GroundGlow", glow, holder.Transform);
        ground.Transform.LocalScale = new Vector3(0.15f, 1f, 0.15f);
        ground.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var light = new GameObject("Light", holder.Transform).AddComponent<Light>();
        light.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        light.type = LightType.Point;
        light.color = new Color(1f, 0.85f, 0.4f);
        light.range = 6f;
        // Dark at first: activating the holder gives no light until the intensity is raised.
        light.intensity = 0f;
        var effect = holder.AddComponent<LevelUpEffect>();
        effect.spiralMeshRenderer = spiral;
        effect.levelUpLight = light;
        effect.audio = holder.AddComponent<AudioSource>();
        effect.audio.playOnAwake = false;
        effect.groundGlow = ground.Transform;
        effect.timeToDisable = 3f;
        // Only the holder is switched off, so the collector added next, on the character, is not
        // affected.
        holder.SetActive(false);
        character.AddComponent<EffectsCollector>();
    }
}
