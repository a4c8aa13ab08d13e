using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Wires the progression pieces of a map's logic scene: the debuffs of a respawn away from the death spot, the camp
/// at the player's spawn (a rest area where the play-time points refill, with a campfire to rest the debuffs off),
/// and the long-lived keeper of the play-time points, which stops their drain once play ends.
/// </summary>
internal static class ProgressionMapBuilder
{
    private const float CampSize = 16f;
    // beside the spawn on the pavement, clear of the traffic lanes
    private static readonly Vector3 campfireOffset = new(8f, 0f, 3f);

    public static void Build(GameManager manager)
    {
        if (manager.playerSpawner.Alive())
            Camp(manager.playerSpawner.Transform.Position, manager.Transform);
        var debuffs = manager.GameObject.AddComponent<MultipleBuffAplicator>();
        debuffs.buffs = BuffsSettings.Load().respawnDebuffs;
        manager.respawnDebuffs = debuffs;
        if (EngineObject.FindFirstObjectByType<PlayTimePointsUpdater>() is null)
            EngineObject.DontDestroyOnLoad(new GameObject("PlayTimePointsUpdater").AddComponent<PlayTimePointsUpdater>().GameObject);
        LevelUpRewardsBuilder.Ensure();
    }

    private static void Camp(Vector3 spawn, Transform parent)
    {
        var area = Volume("RestArea", parent, spawn, new Vector3(CampSize, 4f, CampSize));
        area.AddComponent<PlayerRestAreaController>().trigger = area.AddComponent<LocalPlayerTriggerEvents>();

        var campfire = Volume("Campfire", parent, spawn + campfireOffset, new Vector3(3f, 3f, 3f));
        campfire.AddComponent<CampfireRest>();
        CampfireHintBuilder.Build(campfire);
        foreach (var yaw in (float[])[0f, 60f, 120f])
        {
            var log = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Log", new Color(0.32f, 0.2f, 0.12f), campfire.Transform);
            log.Transform.LocalScale = new Vector3(0.9f, 0.12f, 0.12f);
            log.Transform.LocalPosition = new Vector3(0f, -1.4f, 0f);
            log.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        }
        var flame = ParticlePresets.Flames(new GameObject("Flame", campfire.Transform).AddComponent<ParticleSystem>(), scale: 0.55f);
        flame.Transform.LocalPosition = new Vector3(0f, -1.3f, 0f);
        flame.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var light = new GameObject("FireLight", campfire.Transform).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.6f, 0.25f);
        light.range = 6f;
        light.intensity = 1.5f;
        light.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
    }

    private static GameObject Volume(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var volume = new GameObject(name, parent);
        volume.Transform.Position = centre + new Vector3(0f, size.Y / 2f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return volume;
    }
}
