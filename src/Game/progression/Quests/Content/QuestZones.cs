using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>Reads a map's quest objectives and checks them against the quests and the enemy kinds.</summary>
public static class QuestZones
{
    public static string FileOf(string map) => $"quests/{map}.zones.json";

    public static QuestZonesData Load(string map, QuestListContainer quests)
    {
        var file = FileOf(map);
        var data = ContentLoader.Load(file, QuestsContentContext.Strict.QuestZonesData);
        ContentLoader.ThrowIfAny(Check(data, file, quests, EnemyCatalogue.Shared));
        return data;
    }

    public static List<string> Check(QuestZonesData data, string file, QuestListContainer quests, EnemyCatalogue enemies)
    {
        var problems = new List<string>();
        foreach (var zone in data.killZones)
        {
            if (quests.GetQuestById(zone.questId) is not { isKillQuest: true })
                problems.Add($"{file}: zone {zone.name}: quest {zone.questId} is no kill quest of the quest file");
            if (zone.center.Length != 3 || zone.size.Length != 3 || zone.spawnPoints.Count == 0 || zone.spawnPoints.Any(p => p.Length != 3))
                problems.Add($"{file}: zone {zone.name}: needs a centre, a size and spawn points of three coordinates");
            if (zone.zombieSpawns.Count == 0 || zone.zombieSpawns.Any(s => s.amountToSpawn < 1 || s.zombieLevel < 0))
                problems.Add($"{file}: zone {zone.name}: needs a wave of at least one enemy at a level of 0 or more");
            foreach (var spawn in zone.zombieSpawns.Where(s => enemies.Find(s.zombieToSpawn) is null))
                problems.Add($"{file}: zone {zone.name}: no enemy kind {spawn.zombieToSpawn}");
        }
        return problems;
    }
}
