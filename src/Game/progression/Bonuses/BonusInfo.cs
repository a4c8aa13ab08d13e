namespace Hollowtown.Game.Progression;

/// <summary>A running bonus: what it is, the seconds it has left, and the multiplier it added.</summary>
public sealed class BonusInfo
{
    public BonusInfo(IPlayerBonus bonus)
    {
        this.bonus = bonus;
        timeRemaining = bonus.Duration;
        multiplier = bonus.Multiplier;
    }

    public readonly IPlayerBonus bonus;
    public float timeRemaining;
    public readonly float multiplier;
}
