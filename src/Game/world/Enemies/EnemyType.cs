/*
 * Numbers five enemy kinds, three zombies and two bosses, explicitly.
 */
namespace Hollowtown.Game.World.Enemies;

public enum EnemyType
{
    beginningZombie = 0,
    middleZombie = 1,
    endZombie = 2,
    bossPrisoner = 3,
    bossRat = 4,
}
