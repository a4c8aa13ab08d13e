/*
 * Sets up a map's quests at load. Build first creates the QuestsManager with its quest list,
 * achievements and validator, then loads the map's quest data and makes one networked spawner zone
 * per kill zone, and last passes the same data to QuestObjectivesBuilder for the other objectives.
 * The manager, the zones and the objectives share one quest list, so they refer to the same quest
 * objects.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Progression.Quests.Markers;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.QuestSpawners;

namespace Hollowtown.Game.Scenes;

/// <summary>A map's quests: the quests manager with the shared quests and achievements, the map's kill quest zones and its other objectives.</summary>
internal static class QuestMapBuilder
{
    /// <summary>The zones take the fixed scene view ids from here on, one each in file order.</summary>
    public const int FirstZoneViewId = 900;

    /// <summary>
    /// Keeps the root inactive until the manager has its lists and validator, and activates it
    /// before any zone or objective is placed under it.
    /// </summary>
    public static QuestsManager Build(string map)
    {
        var root = new GameObject("Quests");
        root.SetActive(false);
        var manager = root.AddComponent<QuestsManager>();
        manager.questList = QuestCatalogue.Story;
        manager.achievementsList = QuestCatalogue.Achievements;
        manager.questValidator = QuestValidatorBuilder.Attach(root, manager.questList);
        root.SetActive(true);
        var zones = QuestZones.Load(map, manager.questList);
        // Ids follow the list position: three zones get 900, 901 and 902. Inserting or reordering
        // zones in the data therefore changes the ids of those after them.
        for (var i = 0; i < zones.killZones.Count; i++)
            KillZone(root.Transform, zones.killZones[i], manager.questList, FirstZoneViewId + i);
        QuestObjectivesBuilder.Build(root.Transform, zones, manager.questList);
        return manager;
    }

    private static void KillZone(Transform parent, KillQuestZoneData data, QuestListContainer quests, int viewId)
    {
        var zone = new GameObject(data.name, parent) { Layer = (int)LayerType.Ignore_Raycast };
        // Stays inactive until the end, so the spawner, quest, marker and view id are all in place
        // when the zone's components come alive.
        zone.SetActive(false);
        zone.Transform.Position = ToVector(data.center);
        zone.AddComponent<NetworkObject>();
        var spawner = zone.AddComponent<EnemySpawner>();
        spawner.radius = data.radius;
        spawner.spawnPoints.AddRange(data.spawnPoints.Select(ToVector));
        var waves = zone.AddComponent<KillQuestSpawner>();
        waves.spawner = spawner;
        waves.zombieSpawns.AddRange(data.zombieSpawns.Select(s => new KillQuestSpawner.ZombieSpawn
        {
            zombieToSpawn = s.zombieToSpawn,
            amountToSpawn = s.amountToSpawn,
            zombieLevel = s.zombieLevel,
        }));
        var quest = quests.GetQuestById(data.questId);
        var controller = zone.AddComponent<KillQuestController>();
        controller.quest = quest;
        controller.spawner = waves;
        var volume = zone.AddComponent<BoxCollider>();
        volume.size = ToVector(data.size);
        volume.isTrigger = true;
        zone.Tag = TagConverter.GetTag(GameTags.Quest);
        var mapAgent = zone.AddComponent<MapAgent>();
        // The map agent starts switched off and is handed to the marker setter below.
        mapAgent.Enabled = false;
        var marker = zone.AddComponent<QuestMarkerSetter>();
        marker.mapAgent = mapAgent;
        marker.quest = quest;
        marker.markerRadiusOverride = data.markerRadius;
        zone.AddComponent<SceneViewRegistration>().viewId = viewId;
        zone.SetActive(true);
    }

    /// <summary>
    /// Expects x, y, z in that order; fewer than three numbers throws, and further ones are
    /// ignored.
    /// </summary>
    private static Vector3 ToVector(float[] v) => new(v[0], v[1], v[2]);
}
