/*
 * Selects the multiplier in QuestRewardsConfiguration.GetQuestRewardInZombies.
 */
namespace Hollowtown.Game.Progression.Quests;

public enum QuestDifficulty
{
    easy = 0,
    medium = 1,
    hard = 2,
}
