namespace Hollowtown.Game.Progression;

/// <summary>The days of a row of the daily reward track and the givers built for the current row.</summary>
public sealed class DailyRewardConfiguration
{
    public const string ContentFile = "progression/daily-rewards.json";

    public int cycleLength = 7;
    public float maximumMultiplier;
    public float zombiePerReward;
    public int gemRewardAmount;
    public float gemsPerGold = 0.08f;
    public List<DailyRewardInfo> dailyRewardInfos = [];

    private readonly List<RewardGiver> rewards = [];

    public float ZombiePerReward => zombiePerReward;

    public IReadOnlyList<RewardGiver> Rewards => rewards;

    /// <summary>The built giver of a day; any index wraps around the row.</summary>
    public RewardGiver this[int index] => rewards.Count == 0
        ? throw new InvalidOperationException("DailyRewardConfiguration: no reward has been built.")
        : rewards[((index % rewards.Count) + rewards.Count) % rewards.Count];

    /// <summary>Sets every day's giver up for the row, so piece rewards change from row to row.</summary>
    public void CalculateRewards(int level, int week)
    {
        rewards.Clear();
        foreach (var info in dailyRewardInfos)
        {
            if (info.rewardGiver is null)
                continue;
            info.rewardGiver.Setup(week);
            rewards.Add(info.rewardGiver);
        }
    }

    public float GetRewardMultiplier(int day)
    {
        var index = cycleLength == 0 ? day : day % cycleLength;
        return index >= 0 && index < dailyRewardInfos.Count ? dailyRewardInfos[index].multiplier : 0f;
    }
}
