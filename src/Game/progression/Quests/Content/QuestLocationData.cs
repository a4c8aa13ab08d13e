namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>A location's story quests as the designers order them.</summary>
public sealed class QuestLocationData
{
    public required string locationNameLocalizationKey;
    public bool isComingSoon;
    public List<StoryQuestData> quests = [];
}
