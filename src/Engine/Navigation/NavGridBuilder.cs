/*
 * Turns colliders into the height and area arrays of a NavGrid, both indexed z * width + x. Build
 * gathers colliders through Sources, drops a ray on each cell centre under a collider's bounds and
 * keeps the highest hit. Erode then closes cells in the same area array, so it must run after
 * every collider is sampled and before the grid takes the arrays over.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Samples the top surface of the static colliders under each cell, keeps the surfaces flat enough to walk,
/// then erodes by the agent radius so agents keep clear of walls, ledges and the obstacles standing on the ground.
/// </summary>
internal static class NavGridBuilder
{
    public static NavGrid Build(NavMeshBuildSettings settings)
    {
        var sources = Sources(settings);
        // Bounds with any extent in the settings win; otherwise the union of the source bounds is
        // used, or a fixed box when there are no sources, so the grid still has cells.
        var extent = settings.bounds.Extents != Vector3.Zero ? settings.bounds
            : sources.Count == 0 ? new Bounds(Vector3.Zero, Vector3.One) : sources.Skip(1).Aggregate(sources[0].Shape.Bounds, (b, c) => b.Encapsulate(c.Shape.Bounds));
        var size = settings.cellSize;
        // Rounds up so a partial last cell is covered: 10.1 units at a cell size of 0.2 give 51
        // cells.
        var width = Math.Max(1, (int)MathF.Ceiling(extent.Size.X / size));
        var depth = Math.Max(1, (int)MathF.Ceiling(extent.Size.Z / size));
        var heights = new float[width * depth];
        var areas = new byte[width * depth];
        // Negative infinity lets the first hit on a cell win, and cells that no ray hits stay
        // closed.
        Array.Fill(heights, float.NegativeInfinity);
        Array.Fill(areas, NavGrid.NoArea);
        // Rays start one unit above the extent and end one unit below it, hence the 2 added to the
        // span.
        var top = extent.Max.Y + 1f;
        var span = extent.Size.Y + 2f;
        // A surface is flat enough when its normal's Y reaches this cosine; a 45 degree limit
        // needs about 0.707.
        var groundCosine = MathF.Cos(settings.agentSlope * Mathf.Deg2Rad);
        foreach (var collider in sources)
        {
            var area = AreaOf(collider);
            var b = collider.Shape.Bounds;
            var x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - extent.Min.X) / size));
            var x1 = Math.Min(width - 1, (int)MathF.Floor((b.Max.X - extent.Min.X) / size));
            var z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - extent.Min.Z) / size));
            var z1 = Math.Min(depth - 1, (int)MathF.Floor((b.Max.Z - extent.Min.Z) / size));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var origin = new Vector3(extent.Min.X + (x + 0.5f) * size, top, extent.Min.Z + (z + 0.5f) * size);
                    if (!ShapeMath.Raycast(collider.Shape, origin, Vectors.Down, span, out var t, out var normal))
                        continue;
                    var index = z * width + x;
                    var height = top - t;
                    if (height <= heights[index])
                        continue;
                    heights[index] = height;
                    // The highest surface decides the area even when it is too steep or not
                    // walkable, so it closes any floor found beneath it.
                    areas[index] = normal.Y >= groundCosine && area != NavAreas.NotWalkable ? (byte)area : NavGrid.NoArea;
                }
            }
        }
        // Adjacent centres on the steepest allowed slope already differ by size * tan(slope), so
        // that rise is added to the step height. With 0.25 cells, 45 degrees and a 0.4 climb, the
        // limit is 0.65.
        var climb = settings.agentClimb + size * MathF.Tan(settings.agentSlope * Mathf.Deg2Rad);
        Erode(heights, areas, width, depth, size, settings.agentRadius, settings.agentClimb, MathF.Tan(settings.agentSlope * Mathf.Deg2Rad));
        return new NavGrid(extent.Min.X, extent.Min.Z, size, width, depth, heights, areas, climb, settings.agentHeight, settings.agentRadius);
    }

    private static List<Collider> Sources(NavMeshBuildSettings settings)
    {
        var sources = new List<Collider>();
        foreach (var collider in PhysicsWorld.Colliders)
        {
            if (collider.isTrigger || collider.IsMover || !Layers.Contains(settings.layerMask, collider.GameObject.Layer))
                continue;
            // Obstacles stay out of the sampled ground because NavMesh.Build has them carve the
            // finished grid, which can be undone later.
            if (collider.GetComponentInParent<NavMeshObstacle>(includeInactive: true) is not null)
                continue;
            if (collider.GetComponentInParent<NavMeshModifier>(includeInactive: true) is { ignoreFromBuild: true })
                continue;
            collider.Refresh();
            sources.Add(collider);
        }
        return sources;
    }

    private static int AreaOf(Collider collider) =>
        collider.GetComponentInParent<NavMeshModifier>(includeInactive: true)?.area ?? NavAreas.Walkable;

    /// <summary>Closes every cell that has, within the radius, a closed cell or a drop steeper than a slope plus a step.</summary>
    private static void Erode(float[] heights, byte[] areas, int width, int depth, float size, float radius, float climb, float slope)
    {
        var reach = (int)MathF.Ceiling(radius / size);
        // Closures are collected here and applied after the scan. Writing them into areas at once
        // would make each closed cell close its own neighbours, spreading far past the radius.
        var closed = new bool[areas.Length];
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var index = z * width + x;
                if (areas[index] == NavGrid.NoArea)
                    continue;
                for (var dz = -reach; dz <= reach && !closed[index]; dz++)
                {
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var distance = MathF.Sqrt(dx * dx + dz * dz) * size;
                        // Half a cell of slack is allowed on the radius. With radius 0.5 and size
                        // 0.25 the limit is 0.625, so offset (2, 1) at 0.56 is tested and (2, 2)
                        // at 0.71 is not.
                        if (distance > radius + size * 0.5f || (dx == 0 && dz == 0))
                            continue;
                        var nx = x + dx;
                        var nz = z + dz;
                        var neighbour = nz * width + nx;
                        // Outside the grid counts as closed, so the border is eroded too. The
                        // range tests must come before the array reads, since neighbour may be out
                        // of range or wrap to another row.
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth || areas[neighbour] == NavGrid.NoArea
                            || MathF.Abs(heights[neighbour] - heights[index]) > climb + distance * slope)
                        {
                            closed[index] = true;
                            break;
                        }
                    }
                }
            }
        }
        for (var i = 0; i < areas.Length; i++)
        {
            if (closed[i])
                areas[i] = NavGrid.NoArea;
        }
    }
}
