using Hollowtown.Engine;
using Hollowtown.Game.Progression.Quests;

namespace Hollowtown.Game.Scenes;

/// <summary>Locks the story quests behind the tutorial's map part, all but the quests the tutorial itself leads to.</summary>
internal static class QuestValidatorBuilder
{
    public static readonly int[] TutorialQuestIds = [1];

    public static QuestValidator Attach(GameObject host, QuestListContainer quests)
    {
        var validator = host.AddComponent<QuestValidator>();
        validator.illegalQuests = [.. TutorialQuestIds.Select(quests.GetQuestById).OfType<StoryQuest>()];
        return validator;
    }
}
