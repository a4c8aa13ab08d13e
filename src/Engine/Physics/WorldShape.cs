using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A collider's shape placed in the world: a segment swept by a radius (spheres have A == B), an oriented box,
/// or a height field whose base corner is A.
/// </summary>
internal readonly record struct WorldShape(ShapeKind Kind, Vector3 A, Vector3 B, float Radius, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents,
    TerrainData? Heights = null)
{
    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new(ShapeKind.Round, a, b, radius, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, center, 0f, center, rotation, halfExtents);

    public static WorldShape Field(Vector3 corner, TerrainData heights) =>
        new(ShapeKind.HeightField, corner, corner + heights.Size, 0f, corner + heights.Size * 0.5f, Quaternion.Identity, heights.Size * 0.5f, heights);

    public Bounds Bounds => Kind switch
    {
        ShapeKind.Box => Bounds.OfOrientedBox(Center, Rotation, HalfExtents),
        ShapeKind.HeightField => Bounds.FromMinMax(A, B),
        _ => Bounds.FromMinMax(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius)),
    };
}
