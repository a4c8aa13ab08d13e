namespace Hollowtown.Game.Progression.Quests;

/// <summary>A quest objective in the world, asked which story quest it serves.</summary>
public interface IQuestContainer
{
    StoryQuest? GetStoryQuest();
}
