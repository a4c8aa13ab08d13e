/*
 * Wraps the location array for enumeration and id lookup; its order is the order in which
 * QuestsManager tries locations.
 */
using System.Collections;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>Every location's story quests, in location order.</summary>
public sealed class QuestListContainer : IEnumerable<QuestLocationList>
{
    public QuestLocationList[] questLocationList = [];

    /// <summary>
    /// Returns the first match if ids repeat, and null for an unknown id, which QuestsManager takes
    /// as no active quest.
    /// </summary>
    public StoryQuest? GetQuestById(int id)
    {
        foreach (var location in questLocationList)
        {
            foreach (var quest in location.quest)
            {
                if (quest.id == id)
                    return quest;
            }
        }
        return null;
    }

    public IEnumerator<QuestLocationList> GetEnumerator() => ((IEnumerable<QuestLocationList>)questLocationList).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
