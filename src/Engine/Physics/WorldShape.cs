using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A collider's shape placed in the world: a segment swept by a radius (spheres have A == B)
/// or an oriented box.
/// </summary>
internal readonly record struct WorldShape(ShapeKind Kind, Vector3 A, Vector3 B, float Radius, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents)
{
    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new(ShapeKind.Round, a, b, radius, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, center, 0f, center, rotation, halfExtents);

    public Bounds Bounds => Kind == ShapeKind.Box
        ? Bounds.OfOrientedBox(Center, Rotation, HalfExtents)
        : Bounds.FromMinMax(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));
}
