namespace Hollowtown.Game.Progression;

/// <summary>The bonuses as the progress rules see them: those of the scene's bonus controller while one lives, else none.</summary>
public sealed class LiveBonuses : IBonusMultipliers
{
    public float BonusMultiplier(BonusType bonusType) => PlayerBonusesController.Registered?.BonusMultiplier(bonusType) ?? 1f;
}
