using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>A list of effects applied together, such as the debuffs after respawning away from the death spot.</summary>
public sealed class MultipleBuffAplicator : Component
{
    public List<BuffEffect> buffs = [];

    public float AffectTime => buffs.Count > 0 ? buffs[0].AffectTime : 0f;

    public void ApplyBuffs(IBuffsCollector collector)
    {
        foreach (var buff in buffs)
            collector.ApplyBuff(buff);
    }
}
