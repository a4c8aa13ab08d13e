using System.Collections;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>The story quests of one location, in the order the next quest is chosen in.</summary>
public sealed class QuestLocationList : IEnumerable<StoryQuest>
{
    public string locationNameLocalizationKey = "";
    public List<StoryQuest> quest = [];
    public bool isComingSoon;

    public string LocationNameLocalizationKey => locationNameLocalizationKey;

    public List<StoryQuest> Quest => quest;

    public bool IsComingSoon => isComingSoon;

    public IEnumerator<StoryQuest> GetEnumerator() => quest.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
