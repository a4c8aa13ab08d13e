/*
 * Passes an aim point and whether use is requested or released.
 */
using System.Numerics;

namespace Hollowtown.Game.Player.Weapons;

public interface IUsable
{
    void Use(Vector3 at, bool use);
}
