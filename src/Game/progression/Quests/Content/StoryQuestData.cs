/*
 * Carries one story quest from the quest file to QuestCatalogue, which checks it and copies it
 * into a StoryQuest.
 */
namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>A story quest as the designers write it.</summary>
public sealed class StoryQuestData
{
    public required string name;
    public required int id;
    public string icon = "";
    public required string titleLocKey;
    public string locationNameLocKey = "";
    public required string backgroundStoryLocKey;
    public required string textOnCompletionLocKey;
    public int requiredLevel = 1;
    public QuestDifficulty difficulty;
    public bool isKillQuest;
    /// <summary>
    /// Has to be at least 1 when isKillQuest is set; the default of 0 suits only other quests.
    /// </summary>
    public int numOfEnemiesToKill;
    public bool isComingSoon;
    public int rewardAmount;
    /// <summary>
    /// Decides the currency of the claimed reward, so Experience is refused here although the
    /// rewards list may contain it.
    /// </summary>
    public QuestRewardKind rewardGiver = QuestRewardKind.Gold;
    public List<QuestRewardData> rewards = [];
}
