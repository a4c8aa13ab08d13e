using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Marks a district's boss areas on the maps: the area shows in its quest's colour while the quest is active, and the
/// boss it spawns wears the quest's colour then.
/// </summary>
internal static class BossAreasBuilder
{
    public static void Build(Transform district, string districtName)
    {
        foreach (var area in DistrictEnemies.Areas.areas.Where(a => a.district == districtName && a.questId > 0))
        {
            var quest = QuestCatalogue.Story.GetQuestById(area.questId)
                ?? throw new InvalidOperationException($"{DistrictEnemies.SpawnersFile}: area {area.name}: questId: no story quest {area.questId}");
            var spawner = district.Find(area.name)?.GetComponent<RandomEnemySpawner>();
            if (spawner is null)
                continue;
            // built switched off, so both components find their quest and spawner when they wake
            var marker = new GameObject("BossArea", spawner.Transform) { Tag = TagConverter.GetTag(GameTags.Quest) };
            marker.SetActive(false);
            var agent = marker.AddComponent<MapAgent>();
            agent.Enabled = false;
            var icon = marker.AddComponent<BossSpawnMapAgent>();
            icon.quest = quest;
            icon.agent = agent;
            var boss = marker.AddComponent<BossMarkerUpdater>();
            boss.storyQuest = quest;
            boss.spawner = spawner;
            boss.questColor = ColorPalette.Shared.Gold;
            marker.SetActive(true);
        }
    }
}
