using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

/// <summary>The player's effects by tag, found among its children when it wakes.</summary>
public sealed class EffectsCollector : Component
{
    private readonly Dictionary<EffectTag, IEffect> effects = [];

    public void RunEffect(EffectTag tag, Transform? target)
    {
        if (effects.TryGetValue(tag, out var effect))
            effect.RunEffect(target);
    }

    protected override void Awake()
    {
        foreach (var effect in GetComponentsInChildren<IEffect>(includeInactive: true))
            effects[effect.Type] = effect;
    }
}
