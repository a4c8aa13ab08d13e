/*
 * Selects the IBuffLogic that carries an effect out; PlayerBuffsEffectCollector ignores kinds
 * without one.
 */
namespace Hollowtown.Game.Progression;

public enum BuffType
{
    None = 0,
    SlowPercent = 1,
    MaxHpPercent = 2,
    HpRegenPercent = 3,
    HpPercent = 4,
}
