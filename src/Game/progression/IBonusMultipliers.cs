namespace Hollowtown.Game.Progression;

/// <summary>The combined multiplier of the running timed bonuses of a kind; 1 when none runs.</summary>
public interface IBonusMultipliers
{
    float BonusMultiplier(BonusType bonusType);
}
