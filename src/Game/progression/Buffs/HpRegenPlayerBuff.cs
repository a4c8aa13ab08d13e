/*
 * Sets regeneration to the skill's total times a factor: 1 plus the value while the effect runs, 1
 * afterwards. Each call recomputes from the saved skills, so repeated calls do not add up and
 * Remove needs no stored rate.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>Scales the regeneration the skill gives by 1 + the effect's value, for every client.</summary>
public sealed class HpRegenPlayerBuff : IBuffLogic
{
    public BuffType Type => BuffType.HpRegenPercent;

    /// <summary>
    /// A value of -0.25 gives the factor 0.75, three quarters of the skill's rate.
    /// </summary>
    public void Apply(BuffEffect buff, GameObject target) => SetRegeneration(target, buff.AffectValue + 1f);

    public void Remove(BuffEffect buff, GameObject target) => SetRegeneration(target, 1f);

    private static void SetRegeneration(GameObject target, float factor)
    {
        if (target.GetComponentInChildren<PlayerHealth>() is not { } health || PlayerSave.Instance is not { } save)
            return;
        health.RegenPerSecond = save.Skills.GetTotalStatValue(PlayerStatsContent.Strategy, PlayerSkills.SkillPointType.HpRegen) * factor;
        health.UpdateFromSaveHpRegen();
    }
}
