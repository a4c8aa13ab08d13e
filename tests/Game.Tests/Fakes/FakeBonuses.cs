/*
 * Answers from a dictionary the test fills; a bonus type not in it gives 1, which changes nothing.
 */
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class FakeBonuses : IBonusMultipliers
{
    public Dictionary<BonusType, float> Multipliers { get; } = [];

    public float BonusMultiplier(BonusType bonusType) => Multipliers.GetValueOrDefault(bonusType, 1f);
}
