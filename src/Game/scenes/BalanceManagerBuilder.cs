/*
 * Creates the BalanceManager unless one exists, so a repeated call does nothing, and keeps its
 * holder off until the configuration is set.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>The economy holder, made once at start-up and kept across scene loads.</summary>
internal static class BalanceManagerBuilder
{
    public static void Build()
    {
        if (BalanceManager.HasInstance)
            return;
        var holder = new GameObject("BalanceManager");
        holder.SetActive(false);
        var balance = holder.AddComponent<BalanceManager>();
        balance.dailyRewardsConfiguration = DailyRewardsContent.Configuration;
        // The rewards stay null when the catalogue has no enemy of that name.
        balance.zombieRewards = EnemyCatalogue.Shared.Find(DailyRewardsContent.GoldCurveEnemy)?.stats;
        holder.SetActive(true);
    }
}
