using Hollowtown.Engine;

namespace Hollowtown.Game.World;

/// <summary>The base of everything that puts objects into the world.</summary>
public abstract class Spawner : Component
{
    public virtual void Spawn() { }
}
