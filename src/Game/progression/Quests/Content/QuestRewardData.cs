namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>One shown reward of a quest.</summary>
public sealed class QuestRewardData
{
    public QuestRewardKind kind;
    public int amount;
    public string icon = "";
}
