namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>The quest file: every location's story quests and the achievements.</summary>
public sealed class QuestCatalogueData
{
    public List<QuestLocationData> locations = [];
    public List<AchievementData> achievements = [];
}
