using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A ray's walk over the ground cells of a <see cref="SpatialGrid"/> (a 2D digital differential analyser).</summary>
internal struct RayWalk
{
    private readonly SpatialGrid grid;
    private readonly int stepX;
    private readonly int stepZ;
    private readonly float deltaX;
    private readonly float deltaZ;
    private int cx;
    private int cz;
    private float nextX;
    private float nextZ;

    public RayWalk(SpatialGrid grid, Vector3 origin, Vector3 direction, float start)
    {
        this.grid = grid;
        var p = origin + direction * start;
        cx = SpatialGrid.Cell(p.X);
        cz = SpatialGrid.Cell(p.Z);
        stepX = direction.X > 0f ? 1 : -1;
        stepZ = direction.Z > 0f ? 1 : -1;
        var size = SpatialGrid.CellSize;
        var flatX = MathF.Abs(direction.X) < 1e-9f;
        var flatZ = MathF.Abs(direction.Z) < 1e-9f;
        nextX = flatX ? float.PositiveInfinity : start + ((cx + (stepX > 0 ? 1 : 0)) * size - p.X) / direction.X;
        nextZ = flatZ ? float.PositiveInfinity : start + ((cz + (stepZ > 0 ? 1 : 0)) * size - p.Z) / direction.Z;
        deltaX = flatX ? float.PositiveInfinity : size / MathF.Abs(direction.X);
        deltaZ = flatZ ? float.PositiveInfinity : size / MathF.Abs(direction.Z);
    }

    /// <summary>The current cell's colliders (or none) and the distance at which the ray leaves it; then moves on.</summary>
    public List<Collider>? Next(out float exit)
    {
        exit = MathF.Min(nextX, nextZ);
        var list = grid.CellAt(cx, cz);
        if (nextX < nextZ)
        {
            cx += stepX;
            nextX += deltaX;
        }
        else
        {
            cz += stepZ;
            nextZ += deltaZ;
        }
        return list;
    }
}
