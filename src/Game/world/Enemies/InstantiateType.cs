/*
 * Numbers three ways to instantiate: one local, two networked.
 */
namespace Hollowtown.Game.World.Enemies;

public enum InstantiateType
{
    local = 0,
    networked = 1,
    networkedRoom = 2,
}
