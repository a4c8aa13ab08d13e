namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>
/// A named enemy of a story quest and the area it roams: everyone with the quest active who dealt it enough damage
/// completes the quest when it dies and gets the first-kill reward.
/// </summary>
public sealed class KillTargetData
{
    public required string name;
    public required int questId;
    public required string enemy;
    public int level = 1;
    public float[] center = [0f, 0f, 0f];
    public float radius = 20f;
    public float[] enterSize = [40f, 6f, 40f];
    public float[] exitSize = [70f, 10f, 70f];
    public float respawnSeconds = 60f;
    public List<float[]> spawnPoints = [];
    public float participationThreshold;
    public QuestRewardData? firstKillReward;
}
