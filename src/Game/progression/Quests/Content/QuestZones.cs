/*
 * Loads the quest objectives of one map and compares them with the loaded story quests and the
 * enemy catalogue. Load builds the file name from the map, reads the data and passes on what Check
 * finds, so the quests have to be loaded first. Check walks through each kind of objective and
 * gathers readable problems; CheckObjective holds the rules shared by targets, interactions,
 * triggers and pick-ups. The data is returned as read, without conversion.
 */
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

    /// <summary>
    /// Takes the quests and enemies as arguments and reads no file, so it can run on data from any
    /// source.
    /// </summary>
    public static List<string> Check(QuestZonesData data, string file, QuestListContainer quests, EnemyCatalogue enemies)
    {
        var problems = new List<string>();
        foreach (var zone in data.killZones)
        {
            // The pattern fails for an unknown quest, where the lookup gives null, as well as for
            // a quest that is not a kill quest.
            if (quests.GetQuestById(zone.questId) is not { isKillQuest: true })
                problems.Add($"{file}: zone {zone.name}: quest {zone.questId} is no kill quest of the quest file");
            if (zone.center.Length != 3 || zone.size.Length != 3 || zone.spawnPoints.Count == 0 || zone.spawnPoints.Any(p => p.Length != 3))
                problems.Add($"{file}: zone {zone.name}: needs a centre, a size and spawn points of three coordinates");
            // An empty wave is refused by the count, since Any finds nothing wrong in an empty
            // list. Level 0 is allowed, an amount of 0 is not.
            if (zone.zombieSpawns.Count == 0 || zone.zombieSpawns.Any(s => s.amountToSpawn < 1 || s.zombieLevel < 0))
                problems.Add($"{file}: zone {zone.name}: needs a wave of at least one enemy at a level of 0 or more");
            // Reports each wave entry with an unknown enemy kind, so a zone can add several
            // problems here.
            foreach (var spawn in zone.zombieSpawns.Where(s => enemies.Find(s.zombieToSpawn) is null))
                problems.Add($"{file}: zone {zone.name}: no enemy kind {spawn.zombieToSpawn}");
        }
        foreach (var target in data.killTargets)
        {
            // The centre is put in front of the spawn points so that one call checks all their
            // coordinates.
            CheckObjective(problems, file, quests, target.name, target.questId, [target.center, .. target.spawnPoints]);
            // the target is a template of its own, so its name may not hide an enemy kind
            if (enemies.Find(target.enemy) is null || enemies.Find(target.name) is not null || target.spawnPoints.Count == 0 || target.level < 0)
                problems.Add($"{file}: {target.name}: needs an enemy kind, a name no kind has, spawn points and a level of 0 or more");
        }
        // Interactions and triggers share a type and the same rules, so one loop covers both.
        foreach (var item in data.interactions.Concat(data.triggers))
            CheckObjective(problems, file, quests, item.name, item.questId, [item.position]);
        foreach (var pickUp in data.pickUps)
        {
            CheckObjective(problems, file, quests, pickUp.name, pickUp.questId, pickUp.items);
            // CheckObjective accepts an empty list of positions, so the missing items need a test
            // of their own.
            if (pickUp.items.Count == 0)
                problems.Add($"{file}: {pickUp.name}: a collecting quest needs at least one item");
        }
        foreach (var gate in data.gates)
        {
            // A quest that waits for itself could never open. A target of 5 with the set 3, 5 is
            // refused for that reason; 3, 4 passes if both quests exist.
            if (quests.GetQuestById(gate.targetQuestId) is null || gate.questIds.Count == 0 || gate.questIds.Contains(gate.targetQuestId)
                || gate.questIds.Any(id => quests.GetQuestById(id) is null))
                problems.Add($"{file}: gate of quest {gate.targetQuestId}: needs a known target and other known quests to wait for");
        }
        foreach (var notice in data.completionNotices)
        {
            // Notices skip CheckObjective because they may belong to a kill quest too; only the
            // quest's existence and the position count.
            if (quests.GetQuestById(notice.questId) is null || notice.position.Length != 3)
                problems.Add($"{file}: {notice.name}: needs a quest of the quest file and a position of three coordinates");
        }
        return problems;
    }

    // a kill quest counts kills in its zone, so another kind of objective would never see them
    private static void CheckObjective(List<string> problems, string file, QuestListContainer quests, string name, int questId, List<float[]> positions)
    {
        // Refuses an unknown quest as well as a kill quest, as null does not match the pattern
        // either.
        if (quests.GetQuestById(questId) is not { isKillQuest: false })
            problems.Add($"{file}: {name}: quest {questId} is no quest of the quest file without a kill zone");
        if (positions.Any(p => p.Length != 3))
            problems.Add($"{file}: {name}: positions have three coordinates");
    }
}
