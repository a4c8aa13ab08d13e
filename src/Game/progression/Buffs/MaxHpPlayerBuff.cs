using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>Cuts health to the remaining fraction for everyone and holds normal regeneration back.</summary>
public sealed class MaxHpPlayerBuff : IBuffLogic
{
    public BuffType Type => BuffType.MaxHpPercent;

    public void Apply(BuffEffect buff, GameObject target)
    {
        if (target.GetComponentInChildren<PlayerHealth>() is not { } health)
            return;
        health.ApplyHealthChange(buff.AffectValue);
        health.DisableHpRegen(true);
    }

    public void Remove(BuffEffect buff, GameObject target) => target.GetComponentInChildren<PlayerHealth>()?.DisableHpRegen(false);
}
