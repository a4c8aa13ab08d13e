/*
 * Keys an enemy's clip lists and volumes by sound kind.
 */
namespace Hollowtown.Game.World.Enemies;

public enum EnemySoundType
{
    death = 0,
    headshot = 2,
    aggro = 3,
    idle = 4,
    firearmHit = 6,
    meleeCrushing = 7,
    meleeSlashing = 8,
    bloodSplash = 9,
}
