using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.World;

/// <summary>Static renderers that are drawn as one: those of one square of the ground, one layer and one glow.</summary>
internal readonly record struct StaticGroup(int CellX, int CellZ, int Layer, Engine.Color Emission);

/// <summary>
/// Static renderers baked together, their colours in the vertices: the fine and the small-on-screen tessellation hold
/// the same renderers, and <see cref="RoundExtent"/> is the largest round part's half size, for choosing between them.
/// </summary>
internal sealed record StaticPiece(StaticGroup Group, MeshData Fine, MeshData Small, Bounds Bounds, float RoundExtent);

/// <summary>
/// Groups the static renderers of the scene by square, layer and emission and bakes each group into a few meshes in
/// world space, so the scene draws a handful of pieces where it drew every box, pole and crown alone.
/// </summary>
internal static class StaticBatching
{
    /// <summary>The side of a square, in metres: small enough that culling still skips what is out of view.</summary>
    public const float CellSize = 16f;

    public static Dictionary<StaticGroup, List<MeshRenderer>> Group(IEnumerable<MeshRenderer> renderers)
    {
        var groups = new Dictionary<StaticGroup, List<MeshRenderer>>();
        foreach (var renderer in renderers)
        {
            if (!renderer.GameObject.IsStatic)
                continue;
            var center = renderer.Bounds.Center;
            var key = new StaticGroup((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), renderer.GameObject.Layer,
                renderer.material.Emission);
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(renderer);
        }
        return groups;
    }

    /// <summary>The group's renderers in pieces under the vertex limit, cut by the fine tessellation's counts.</summary>
    public static List<StaticPiece> Bake(StaticGroup group, IReadOnlyList<MeshRenderer> members)
    {
        var pieces = new List<StaticPiece>();
        var (fine, small, used, bounds, round) = (new MeshData(), new MeshData(), 0, default(Bounds?), 0f);
        foreach (var renderer in members)
        {
            var needed = PrimitiveGeometry.VertexCount(renderer.mesh, Tessellation.Scene);
            if (used + needed > MeshData.MaxVertices)
            {
                pieces.Add(new StaticPiece(group, fine, small, bounds!.Value, round));
                (fine, small, used, bounds, round) = (new MeshData(), new MeshData(), 0, null, 0f);
            }
            used += needed;
            var world = renderer.Transform.LocalToWorldMatrix;
            var color = RaylibConvert.Color(renderer.material.Color);
            PrimitiveGeometry.Append(fine, renderer.mesh, world, color, Tessellation.Scene);
            PrimitiveGeometry.Append(small, renderer.mesh, world, color, Tessellation.SceneSmall);
            var box = renderer.Bounds;
            bounds = bounds is { } b ? b.Encapsulate(box) : box;
            if (renderer.mesh is PrimitiveMesh.Sphere or PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule)
                round = MathF.Max(round, box.Extents.Length());
        }
        if (used > 0)
            pieces.Add(new StaticPiece(group, fine, small, bounds!.Value, round));
        return pieces;
    }
}
