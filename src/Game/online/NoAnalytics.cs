/*
 * Implements every report as an empty method, so the progress rules can call analytics without
 * checking for null; nothing is stored, so reports made here cannot be sent later by another
 * implementation.
 */
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>Used while no analytics service is installed: reports go nowhere.</summary>
public sealed class NoAnalytics : IProgressAnalytics
{
    public void ClearData()
    {
    }

    public void SendAnalytics()
    {
    }

    public void RefillPlayTimePoints(int level)
    {
    }

    public void TrainingClaim(string category, int lvl)
    {
    }

    public void FirstDeath(int level)
    {
    }

    public void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType)
    {
    }

    public void PlayerSkillMaxed(PlayerSkills.SkillPointType statType)
    {
    }

    public void BonusUsage(BonusPaymentMethod method)
    {
    }
}
