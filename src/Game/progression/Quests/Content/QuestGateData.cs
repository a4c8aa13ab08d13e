namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>A quest held back until every quest of a set is completed.</summary>
public sealed class QuestGateData
{
    public required int targetQuestId;
    public List<int> questIds = [];
}
