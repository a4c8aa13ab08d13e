/*
 * Names the bonus kinds; WeaponBehavior reads the Damage multiplier for its hits.
 */
namespace Hollowtown.Game.Progression;

public enum BonusType
{
    Exp = 0,
    Coins = 1,
    Damage = 2,
    Loot = 3,
}
