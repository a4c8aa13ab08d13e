using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression;

/// <summary>The economy holder: prices daily rewards and quests in gold from the enemies' gold curve.</summary>
public sealed class BalanceManager : SceneSingleton<BalanceManager>
{
    public float premiumMultiplier = 0.08f;
    public QuestRewardsConfiguration questRewardsConfiguration = new();
    public ScalableZombieStats? zombieRewards;
    public PlayerStatUpgradeStrategy? playerStatUpgrades;
    public DailyRewardConfiguration? dailyRewardsConfiguration;

    public QuestRewardsConfiguration QuestRewardsConfiguration => questRewardsConfiguration;

    public ScalableZombieStats? ZombieRewards => zombieRewards;

    public PlayerStatUpgradeStrategy? PlayerStatUpgrades => playerStatUpgrades;

    public DailyRewardConfiguration? DailyRewardsConfiguration => dailyRewardsConfiguration;

    protected override bool DontDestroySingletonOnLoad => true;

    /// <summary>A daily reward of that tier in gold at the level: its multiplier times one kill's gold times the kills per reward.</summary>
    public int GetDailyRewardValue(int rewardTier, int level)
    {
        if (dailyRewardsConfiguration is not { } daily)
            return 0;
        return (int)(daily.GetRewardMultiplier(rewardTier) * Gold(level) * daily.ZombiePerReward);
    }

    /// <summary>A story quest's completion in gold: one kill's gold at its level times its reward in kills.</summary>
    public int GetQuestCompletionValue(StoryQuest quest) =>
        (int)(Gold(quest.requiredLevel) * questRewardsConfiguration.GetQuestRewardInZombies(quest.requiredLevel, quest.Difficulty));

    private float Gold(int level) => zombieRewards?.KillRewards.GetGoldReward(level) ?? 0f;
}
