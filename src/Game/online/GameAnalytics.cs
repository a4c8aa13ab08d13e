/*
 * Forwards each report straight to a static controller, so callers can hold an interface instead
 * of calling the statics themselves. Clearing and sending the spending batch go to the
 * accumulating controller, and the remaining reports go to the general one. The class keeps no
 * state, so any two instances behave alike.
 */
using System.Numerics;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>What the progress record, its rules and the performance checkers report, sent as analytics.</summary>
public sealed class GameAnalytics : IProgressAnalytics, IPerformanceAnalytics
{
    public void ClearData() => AccumulateAnalyticsController.ClearData();

    public void SendAnalytics() => AccumulateAnalyticsController.SendAnalytics();

    public void RefillPlayTimePoints(int level) => AnalyticsController.RefillPlayTimePoints(level);

    public void TrainingClaim(string category, int lvl) => AnalyticsController.TrainingClaim(category, lvl);

    public void FirstDeath(int level) => AnalyticsController.FirstDeath(level);

    public void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType) => AnalyticsController.PlayerSkillUpgrade(statType);

    public void PlayerSkillMaxed(PlayerSkills.SkillPointType statType) => AnalyticsController.PlayerSkillMaxed(statType);

    /// <summary>
    /// The cast goes by number, not by name, so both enums must give the same value to the same way
    /// of closing the offer.
    /// </summary>
    public void BonusUsage(BonusPaymentMethod method) => AnalyticsController.BonusUsage((AnalyticsController.PaymentMethod)method);

    public void PerformanceBenchmark() => AnalyticsController.PerformanceBenchmark();

    public void PerformanceAvarageFps(float averageFps) => AnalyticsController.PerformanceAvarageFps(averageFps);

    public void PerformanceLowFps(float averageFps, Vector3? position) => AnalyticsController.PerformanceLowFps(averageFps, position);
}
