using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A box of the given size around a centre in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, size * scale * 0.5f);
    }
}
