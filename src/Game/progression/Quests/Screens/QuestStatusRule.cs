/*
 * Turns a quest and the save record into one row status by testing conditions in a fixed order,
 * without changing either.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>The state a quest row shows, derived from the quest and the progress record; the first match wins.</summary>
public static class QuestStatusRule
{
    public static QuestDisplayController.QuestStatus Derive(StoryQuest quest, PlayerSave save)
    {
        if (quest.IsCompleted)
            return save.ClaimedQuests.GetBoolAtId(quest.id) ? QuestDisplayController.QuestStatus.claimed : QuestDisplayController.QuestStatus.done;
        if (quest.id == save.ActiveQuestId)
            return QuestDisplayController.QuestStatus.active;
        // Reached only by an unfinished quest that is not active; with requiredLevel 5, a
        // forceable quest matches from level 5 on and is disabled at level 4.
        if (save.Level >= quest.requiredLevel && quest.canBeForced)
            return QuestDisplayController.QuestStatus.multiForced;
        if (save.Level < quest.requiredLevel)
            return QuestDisplayController.QuestStatus.disable;
        return quest.isComingSoon ? QuestDisplayController.QuestStatus.comming : QuestDisplayController.QuestStatus.unactive;
    }
}
