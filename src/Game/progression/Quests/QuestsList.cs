/*
 * Holds the achievements that QuestsManager sets up and later unsubscribes.
 */
namespace Hollowtown.Game.Progression.Quests;

/// <summary>The achievements.</summary>
public sealed class QuestsList
{
    public GlobalQuest[] quests = [];
}
