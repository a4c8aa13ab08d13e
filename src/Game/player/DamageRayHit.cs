using System.Numerics;

namespace Hollowtown.Game.Player;

/// <summary>The ray result behind a shot, kept only on the client that cast the ray.</summary>
public readonly record struct DamageRayHit
{
    public readonly Vector3 point;
    public readonly Vector3 normal;
    public readonly float distance;
    public readonly string colliderName;

    public DamageRayHit(Vector3 point, Vector3 normal, float distance, string colliderName)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.colliderName = colliderName;
    }
}
