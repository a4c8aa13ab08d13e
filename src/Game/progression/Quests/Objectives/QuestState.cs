using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>Whether a quest is the one the progress record holds as active.</summary>
internal static class QuestState
{
    public static bool IsActive(StoryQuest quest) => PlayerSave.Instance is { } save && save.IsQuestActive(quest.id);
}
