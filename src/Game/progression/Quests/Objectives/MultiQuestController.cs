/*
 * Raises canBeForced on the target quest while a listed quest is incomplete, and
 * QuestsManager.IsQuestAvailable refuses a quest with that flag. The flag is recomputed in Awake
 * and on each change of the active quest.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>A gate: its target quest is held back until every quest of the array is completed.</summary>
public sealed class MultiQuestController : Component
{
    public StoryQuest[] questArray = [];
    public StoryQuest? targetQuest;

    private PlayerSave? save;

    protected override void Awake()
    {
        CheckCompletedQuest(0);
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnActiveQuestChanged += CheckCompletedQuest;
    }

    protected override void OnDestroy()
    {
        if (save is not null)
            save.OnActiveQuestChanged -= CheckCompletedQuest;
    }

    /// <summary>
    /// The id is ignored, since the whole array is checked again.
    /// </summary>
    public void CheckCompletedQuest(byte questId)
    {
        if (targetQuest is null || questArray.Length == 0)
            return;
        targetQuest.canBeForced = questArray.Any(quest => !quest.IsCompleted);
    }
}
