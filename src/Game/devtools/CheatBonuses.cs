using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// Runs the developer bonuses on top of the bonuses already in force: one running entry per kind, a new one replacing
/// the old, each adding its multiplier to the factor the game applies.
/// </summary>
public sealed class CheatBonuses(IBonusMultipliers inner) : IBonusMultipliers
{
    private readonly Dictionary<BonusType, CheatPlayerBonus> running = [];

    public float BonusMultiplier(BonusType bonusType) =>
        inner.BonusMultiplier(bonusType) + (running.TryGetValue(bonusType, out var bonus) ? bonus.Multiplier : 0f);

    /// <summary>Starts the bonus, installing the developer bonuses over the game's when they are not yet in force.</summary>
    public static void AddBonus(CheatPlayerBonus bonus)
    {
        if (GameServices.Bonuses is not CheatBonuses bonuses)
        {
            bonuses = new CheatBonuses(GameServices.Bonuses);
            GameServices.Install(bonuses);
        }
        if (bonuses.running.TryGetValue(bonus.Type, out var replaced) && replaced != bonus)
            replaced.End();
        bonuses.running[bonus.Type] = bonus;
    }
}
