using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A sphere around a centre in the object's local space, scaled by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var c = t.TransformPoint(center);
        return WorldShape.Round(c, c, radius * MaxAbs(t.LossyScale));
    }
}
