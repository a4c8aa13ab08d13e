namespace Hollowtown.Game.Progression;

/// <summary>Used until a scene's bonus controller takes over: no bonus runs.</summary>
public sealed class NoBonuses : IBonusMultipliers
{
    public float BonusMultiplier(BonusType bonusType) => 1f;
}
