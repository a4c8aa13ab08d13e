using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>The analytics operations that the progress record and its rules report to.</summary>
public interface IProgressAnalytics
{
    /// <summary>Drops the batch of currency spending not yet sent.</summary>
    void ClearData();

    /// <summary>Sends the batch of currency spent since the last save and clears it.</summary>
    void SendAnalytics();

    void RefillPlayTimePoints(int level);

    void TrainingClaim(string category, int lvl);

    void FirstDeath(int level);

    /// <summary>A skill point was spent on the skill of that name.</summary>
    void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType);

    /// <summary>The skill of that name is at its highest level.</summary>
    void PlayerSkillMaxed(PlayerSkills.SkillPointType statType);

    /// <summary>The bonus offer closed: skipped, paid for or watched for.</summary>
    void BonusUsage(BonusPaymentMethod method);
}
