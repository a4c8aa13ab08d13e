using System.Text.Json.Serialization;
using Hollowtown.Game.Core.TarvikExtensions;
using Hollowtown.Game.World.Enemies;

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

    /// <summary>The enemy stats whose kill rewards give the gold curve of the level-scaled build.</summary>
    [JsonIgnore]
    public ScalableZombieStats? zombieStats;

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

    /// <summary>The level-scaled build: fixed gems for a constant day, else gold worth so many kills at the level.</summary>
    public void CalculateRewards(int level)
    {
        rewards.Clear();
        var gold = zombieStats?.KillRewards.GetGoldReward(level) ?? 0f;
        foreach (var info in dailyRewardInfos)
        {
            RewardGiver giver = info.constantValue
                ? new CurrencyPremiumGiver { amount = Math.Max(1, gemRewardAmount).RoundToLogicalInt(true) }
                : new CurrencyBasicGiver { amount = (info.multiplier * gold * zombiePerReward).RoundToLogicalInt(true) };
            giver.icon = info.rewardGiver?.icon ?? "";
            rewards.Add(giver);
        }
    }

    public float GetRewardMultiplier(int day)
    {
        var index = cycleLength == 0 ? day : day % cycleLength;
        return index >= 0 && index < dailyRewardInfos.Count ? dailyRewardInfos[index].multiplier : 0f;
    }
}
