namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>What a quest reward in the quest files gives.</summary>
public enum QuestRewardKind
{
    Gold = 0,
    Gems = 1,
    Experience = 2,
}
