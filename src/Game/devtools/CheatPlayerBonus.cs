using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>A developer's timed bonus of one kind: its multiplier is added to 1 while it runs.</summary>
public sealed class CheatPlayerBonus(BonusType type, float multiplier, int duration)
{
    public BonusType Type { get; } = type;
    public int Duration { get; } = duration;
    public float Multiplier { get; set; } = multiplier;
    public bool IsCumulative => false;

    public event Action? OnBonusEnd;

    public void Adjust(float newMultiplier) => Multiplier = newMultiplier;

    public void End() => OnBonusEnd?.Invoke();
}
