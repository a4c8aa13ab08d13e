namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>The quest objectives of one map.</summary>
public sealed class QuestZonesData
{
    public List<KillQuestZoneData> killZones = [];
}
