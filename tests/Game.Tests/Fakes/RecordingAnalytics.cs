/*
 * Turns each analytics call into one line of text, the method name followed by its arguments, and
 * appends it to Calls. A test can then check names, arguments and order with one list comparison,
 * so the wording here must stay in step with those expectations.
 */
using Hollowtown.Game.Progression;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class RecordingAnalytics : IProgressAnalytics
{
    public List<string> Calls { get; } = [];

    public void ClearData() => Calls.Add("ClearData");

    public void SendAnalytics() => Calls.Add("SendAnalytics");

    /// <summary>
    /// Level 5 is recorded as "RefillPlayTimePoints 5".
    /// </summary>
    public void RefillPlayTimePoints(int level) => Calls.Add($"RefillPlayTimePoints {level}");

    public void TrainingClaim(string category, int lvl) => Calls.Add($"TrainingClaim {category} {lvl}");

    public void FirstDeath(int level) => Calls.Add($"FirstDeath {level}");

    public void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType) => Calls.Add($"PlayerSkillUpgrade {statType}");

    public void PlayerSkillMaxed(PlayerSkills.SkillPointType statType) => Calls.Add($"PlayerSkillMaxed {statType}");

    public void BonusUsage(BonusPaymentMethod method) => Calls.Add($"BonusUsage {method}");
}
