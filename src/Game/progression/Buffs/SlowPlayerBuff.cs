/*
 * Adds the negated value to the speed percentage on Apply and the value itself on Remove, -0.4 and
 * then +0.4, so the calls must come in pairs to cancel out.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>Lowers the character's movement speed by the effect's fraction.</summary>
public sealed class SlowPlayerBuff : IBuffLogic
{
    public BuffType Type => BuffType.SlowPercent;

    public void Apply(BuffEffect buff, GameObject target) => target.GetComponentInChildren<PlayerMovement>()?.AddSpeedPercent(-buff.AffectValue);

    public void Remove(BuffEffect buff, GameObject target) => target.GetComponentInChildren<PlayerMovement>()?.AddSpeedPercent(buff.AffectValue);
}
