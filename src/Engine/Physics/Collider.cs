namespace Hollowtown.Engine;

/// <summary>The base of every collision shape; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
