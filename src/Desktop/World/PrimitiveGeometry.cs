/*
 * Appends boxes, spheres, cylinders, capsules and flat quads to a MeshData as vertices and
 * triangles. Append wraps the placement matrix together with a matching one for normals, then
 * picks the builders for the shape; cylinders and capsules are put together from several. A
 * builder notes the target's vertex count before adding its own, and offsets its indices by it, so
 * many primitives can share one mesh. Triangles are wound to face inwards here, because mirroring
 * into raylib's frame turns them round. VertexCount must be kept in step with what the builders
 * add.
 */
using System.Numerics;
using Hollowtown.Engine;
using RayColor = Raylib_cs.Color;

namespace Hollowtown.Desktop.World;

/// <summary>How finely a round primitive is cut: the sides around it and the rings from pole to pole.</summary>
internal readonly record struct Tessellation(int Sides, int Rings)
{
    /// <summary>Baked trees near the eye.</summary>
    public static readonly Tessellation Fine = new(8, 5);

    /// <summary>Baked trees far enough that their round parts cover few pixels.</summary>
    public static readonly Tessellation Coarse = new(5, 3);

    /// <summary>The scene's primitives.</summary>
    public static readonly Tessellation Scene = new(24, 16);

    /// <summary>The scene's primitives where they are small on screen.</summary>
    public static readonly Tessellation SceneSmall = new(10, 6);
}

/// <summary>
/// Few-sided versions of the engine's primitives, sized as the engine defines them, for baking many small objects
/// (trees) into one mesh. Built in the engine's frame with the winding that faces out once mirrored into raylib's.
/// </summary>
internal static class PrimitiveGeometry
{
    /// <summary>The vertices one primitive adds, so callers can start a new mesh before the index limit.</summary>
    public static int VertexCount(PrimitiveMesh mesh, Tessellation cut) => mesh switch
    {
        PrimitiveMesh.Box => 24,
        PrimitiveMesh.Sphere => (cut.Rings + 1) * (cut.Sides + 1),
        PrimitiveMesh.Cylinder => (cut.Sides + 1) * 2 + (cut.Sides + 2) * 2,
        PrimitiveMesh.Capsule => (cut.Sides + 1) * 2 + (cut.Rings + 1) * (cut.Sides + 1) * 2,
        _ => 4,
    };

    /// <summary>
    /// Does not check for room: compare the target's count plus VertexCount with
    /// MeshData.MaxVertices first, because AddTriangle's cast to 16 bits would wrap larger indices.
    /// Boxes and quads ignore the cut.
    /// </summary>
    public static void Append(MeshData target, PrimitiveMesh mesh, Matrix4x4 placement, RayColor color, Tessellation cut)
    {
        var world = new Placement(placement);
        switch (mesh)
        {
            case PrimitiveMesh.Box:
                Box(target, world, color);
                break;
            case PrimitiveMesh.Sphere:
                Sphere(target, world, Vector3.Zero, color, cut);
                break;
            case PrimitiveMesh.Cylinder:
                // The cylinder is 2 high and 1 across. With 8 sides the tube adds 18 vertices and
                // the two caps 10 each, the 38 that VertexCount gives.
                Tube(target, world, -1f, 1f, color, cut.Sides);
                Cap(target, world, 1f, color, cut.Sides);
                Cap(target, world, -1f, color, cut.Sides);
                break;
            case PrimitiveMesh.Capsule:
                // The tube spans the middle half, and whole spheres of radius 0.5 centred on its
                // ends bring the height to 2. Their inner halves end up hidden inside the tube.
                Tube(target, world, -0.5f, 0.5f, color, cut.Sides);
                Sphere(target, world, new Vector3(0f, 0.5f, 0f), color, cut);
                Sphere(target, world, new Vector3(0f, -0.5f, 0f), color, cut);
                break;
            default:
                Quad(target, world, color);
                break;
        }
    }

    private static void Box(MeshData target, Placement world, RayColor color)
    {
        // Faces do not share corners, as a corner needs a different normal for each of its three
        // faces; hence 24 vertices and not 8.
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to the normal, or the cross product below would
            // be zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var first = target.VertexCount;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                target.AddVertex(Point(world, (n + u * a + v * b) * 0.5f), Direction(world, n), color);
            target.AddTriangle(first, first + 2, first + 1);
            target.AddTriangle(first, first + 3, first + 2);
        }
    }

    private static void Sphere(MeshData target, Placement world, Vector3 center, RayColor color, Tessellation cut)
    {
        var (sides, rings) = (cut.Sides, cut.Rings);
        var first = target.VertexCount;
        // Both loops include their end value. The last column repeats the first one's positions,
        // so the index sums below need no wrap-around; 8 sides and 5 rings make 6 rows of 9, or 54
        // vertices.
        for (var ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the top pole to pi at the bottom, where a whole row falls on one
            // point.
            var polar = MathF.PI * ring / rings;
            for (var side = 0; side <= sides; side++)
            {
                var around = 2f * MathF.PI * side / sides;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                target.AddVertex(Point(world, center + n * 0.5f), Direction(world, n), color);
            }
        }
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                // The vertex a row below is sides + 1 further on: with 8 sides, ring 1 and side 2
                // give a = first + 11 and b = first + 20. In the rows touching a pole, one of the
                // two triangles collapses to practically no area.
                var a = first + ring * (sides + 1) + side;
                var b = a + sides + 1;
                target.AddTriangle(a, b, a + 1);
                target.AddTriangle(a + 1, b, b + 1);
            }
        }
    }

    private static void Tube(MeshData target, Placement world, float bottom, float top, RayColor color, int sides)
    {
        var first = target.VertexCount;
        for (var side = 0; side <= sides; side++)
        {
            var around = 2f * MathF.PI * side / sides;
            var n = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
            // Bottom and top vertices alternate, so even offsets are bottom and odd ones top; the
            // strip below depends on that order.
            target.AddVertex(Point(world, n * 0.5f + new Vector3(0f, bottom, 0f)), Direction(world, n), color);
            target.AddVertex(Point(world, n * 0.5f + new Vector3(0f, top, 0f)), Direction(world, n), color);
        }
        for (var side = 0; side < sides; side++)
        {
            var a = first + side * 2;
            // Side 1 starts at offset 2 and makes the triangles 2, 4, 3 and 3, 4, 5.
            target.AddTriangle(a, a + 2, a + 1);
            target.AddTriangle(a + 1, a + 2, a + 3);
        }
    }

    private static void Cap(MeshData target, Placement world, float y, RayColor color, int sides)
    {
        // Must not be given y = 0, as the sign would leave a normal without direction.
        var up = new Vector3(0f, MathF.Sign(y), 0f);
        // A cap has its own rim vertices, since the tube's normals point sideways and these point
        // along the axis. The rim follows the centre directly, which the fan's offsets rely on.
        var center = target.AddVertex(Point(world, new Vector3(0f, y, 0f)), Direction(world, up), color);
        for (var side = 0; side <= sides; side++)
        {
            var around = 2f * MathF.PI * side / sides;
            target.AddVertex(Point(world, new Vector3(MathF.Cos(around) * 0.5f, y, MathF.Sin(around) * 0.5f)), Direction(world, up), color);
        }
        for (var side = 0; side < sides; side++)
        {
            // The two ends face opposite ways, so the same rim order needs the opposite winding.
            if (y > 0f)
                target.AddTriangle(center, center + side + 1, center + side + 2);
            else
                target.AddTriangle(center, center + side + 2, center + side + 1);
        }
    }

    private static void Quad(MeshData target, Placement world, RayColor color)
    {
        var first = target.VertexCount;
        // A 10 by 10 square in the XZ plane, wound to face up only.
        foreach (var (x, z) in new[] { (-5f, -5f), (5f, -5f), (5f, 5f), (-5f, 5f) })
            target.AddVertex(Point(world, new Vector3(x, 0f, z)), Direction(world, Vector3.UnitY), color);
        target.AddTriangle(first, first + 1, first + 2);
        target.AddTriangle(first, first + 2, first + 3);
    }

    private static Vector3 Point(Placement world, Vector3 local) => Vector3.Transform(local, world.Points);

    /// <summary>
    /// Normalised because the matrix also scales: at half height, a normal of (0.71, 0.71, 0)
    /// becomes (0.71, 1.41, 0), then (0.45, 0.89, 0).
    /// </summary>
    private static Vector3 Direction(Placement world, Vector3 local) => Vector3.Normalize(Vector3.TransformNormal(local, world.Normals));

    /// <summary>A part's matrix and the one its normals take, the inverse transpose, so a squashed sphere still faces the light right.</summary>
    private readonly record struct Placement(Matrix4x4 Points, Matrix4x4 Normals)
    {
        /// <summary>
        /// A matrix with a zero scale has no inverse, so its normals fall back to the matrix
        /// itself.
        /// </summary>
        public Placement(Matrix4x4 points)
            : this(points, Matrix4x4.Invert(points, out var inverse) ? Matrix4x4.Transpose(inverse) : points)
        {
        }
    }
}
