namespace Hollowtown.Game.Progression;

/// <summary>A cyclic list of rewards: any index wraps around the list.</summary>
public sealed class RewardsList
{
    public Reward? minimumDefaultReward;
    public Reward? maximumDefaultReward;
    public List<Reward> rewardsList = [];

    public Reward this[int index] => rewardsList.Count == 0
        ? throw new InvalidOperationException("RewardsList: the list holds no reward.")
        : rewardsList[((index % rewardsList.Count) + rewardsList.Count) % rewardsList.Count];
}
