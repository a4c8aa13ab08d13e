using Hollowtown.Engine;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>The giver of the level-up reward: one for the whole run, kept across scenes, since levels are gained in the menu and on the maps.</summary>
internal static class LevelUpRewardsBuilder
{
    public static void Ensure()
    {
        if (EngineObject.FindFirstObjectByType<RewardsOnLevelUpController>() is not null)
            return;
        var rewards = new GameObject("LevelUpRewards").AddComponent<RewardsOnLevelUpController>();
        rewards.levelUpReward = LevelUpRewardContent.Reward;
        EngineObject.DontDestroyOnLoad(rewards.GameObject);
    }
}
