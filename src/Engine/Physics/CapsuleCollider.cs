/*
 * Turns the local capsule settings into a world shape made of the two cap centres and a radius,
 * following the transform's position, rotation and scale.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A capsule along the object's local X (0), Y (1) or Z (2) axis; the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    internal override WorldShape ComputeShape() => CapsuleShape(Transform, center, radius, height, direction);

    internal static WorldShape CapsuleShape(Transform t, Vector3 center, float radius, float height, int axis)
    {
        var scale = Vector3.Abs(t.LossyScale);
        var along = Vector3.Zero;
        along[axis] = 1f;
        // The larger of the two scales across the axis is used, so the capsule stays round under
        // uneven scale.
        var r = radius * (axis switch { 0 => MathF.Max(scale.Y, scale.Z), 1 => MathF.Max(scale.X, scale.Z), _ => MathF.Max(scale.X, scale.Y) });
        // Height 2 and radius 0.5 at scale 1 give 0.5; a height below the diameter gives 0, a
        // sphere.
        var half = MathF.Max(0f, height * scale[axis] * 0.5f - r);
        var c = t.TransformPoint(center);
        var up = t.Rotation.Rotate(along) * half;
        return WorldShape.Round(c - up, c + up, r);
    }
}
