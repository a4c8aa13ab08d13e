using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// The walkable field: one ground height and area per cell of a regular grid over X and Z.
/// Neighbouring cells connect when their heights differ by no more than a climb; carving obstacles block cells for a while.
/// </summary>
internal sealed class NavGrid
{
    public const byte NoArea = 255;

    private readonly float[] heights;
    private readonly byte[] areas;
    private readonly ushort[] carves;
    private int[]? islands;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, float[] heights, byte[] areas, float climb, float agentHeight, float agentRadius)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        this.heights = heights;
        this.areas = areas;
        carves = new ushort[heights.Length];
        Climb = climb;
        AgentHeight = agentHeight;
        AgentRadius = agentRadius;
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Count => heights.Length;
    public float Climb { get; }
    public float AgentHeight { get; }
    public float AgentRadius { get; }

    /// <summary>Raised when carving changes which cells are open, so paths over them go stale.</summary>
    public int Version { get; private set; }

    public float Height(int index) => heights[index];

    public int Area(int index) => areas[index];

    public bool IsWalkable(int index, int areaMask)
    {
        var area = areas[index];
        return area != NoArea && carves[index] == 0 && (areaMask & (1 << area)) != 0;
    }

    /// <summary>
    /// Which connected piece of the field a cell lies on, before carving and area masks. Both only close cells,
    /// so cells on different pieces can never reach each other.
    /// </summary>
    public int Island(int index)
    {
        islands ??= LabelIslands();
        return islands[index];
    }

    /// <summary>Whether one step from a cell to a neighbour is open: both ends walkable and within a climb, and a
    /// diagonal step not cutting a closed corner. Without carving, cells closed only by obstacles count as open.</summary>
    public bool CanStep(int x, int z, int sx, int sz, float length, int areaMask, bool carving)
    {
        var nx = x + sx;
        var nz = z + sz;
        if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
            return false;
        var cell = z * Width + x;
        var next = nz * Width + nx;
        if (!Open(next, areaMask, carving) || !Connected(cell, next, length * CellSize))
            return false;
        return sx == 0 || sz == 0 || (Open(z * Width + nx, areaMask, carving) && Open(nz * Width + x, areaMask, carving));
    }

    public bool TryCell(float x, float z, out int index)
    {
        var cx = (int)MathF.Floor((x - OriginX) / CellSize);
        var cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        index = cz * Width + cx;
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    public Vector3 Center(int index) =>
        new(OriginX + (index % Width + 0.5f) * CellSize, heights[index], OriginZ + (index / Width + 0.5f) * CellSize);

    /// <summary>The point above or below a position on a cell's ground.</summary>
    public Vector3 OnGround(Vector3 position, int index) => new(position.X, heights[index], position.Z);

    public bool Connected(int from, int to, float distance) =>
        MathF.Abs(heights[from] - heights[to]) <= Climb * MathF.Max(1f, distance / CellSize);

    /// <summary>The open cell whose ground point is nearest a position, searched in rings out to the distance.</summary>
    public bool TrySample(Vector3 position, float maxDistance, int areaMask, out int found, out Vector3 point)
    {
        found = -1;
        point = default;
        var cx = (int)MathF.Floor((position.X - OriginX) / CellSize);
        var cz = (int)MathF.Floor((position.Z - OriginZ) / CellSize);
        var best = maxDistance * maxDistance;
        var rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            var ringDistance = (ring - 1) * CellSize;
            if (ring > 1 && ringDistance * ringDistance > best)
                break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : 2 * ring)
                {
                    var x = cx + dx;
                    var z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth)
                    {
                        if (ring == 0)
                            break;
                        continue;
                    }
                    var index = z * Width + x;
                    if (!IsWalkable(index, areaMask))
                    {
                        if (ring == 0)
                            break;
                        continue;
                    }
                    var candidate = ClampToCell(position, index);
                    var d = Vector3.DistanceSquared(candidate, position);
                    if (d <= best)
                    {
                        best = d;
                        found = index;
                        point = candidate;
                    }
                    if (ring == 0)
                        break;
                }
            }
        }
        return found >= 0;
    }

    /// <summary>Whether a straight walk between two points stays on open, connected cells.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to, int areaMask)
    {
        if (!TryCell(from.X, from.Z, out var previous) || !IsWalkable(previous, areaMask))
            return false;
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (CellSize * 0.4f));
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            if (!TryCell(from.X + flat.X * t, from.Z + flat.Y * t, out var cell) || !IsWalkable(cell, areaMask))
                return false;
            if (cell != previous && !Connected(previous, cell, CellSize * 1.5f))
                return false;
            previous = cell;
        }
        return true;
    }

    /// <summary>Opens (negative) or blocks (positive) every cell whose centre lies in an area of the ground.</summary>
    public void Carve(Vector2 min, Vector2 max, int delta)
    {
        var x0 = Math.Max(0, (int)MathF.Ceiling((min.X - OriginX) / CellSize - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Ceiling((min.Y - OriginZ) / CellSize - 0.5f));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - OriginX) / CellSize - 0.5f));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Y - OriginZ) / CellSize - 0.5f));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                carves[index] = (ushort)Math.Max(0, carves[index] + delta);
            }
        }
        Version++;
    }

    private bool Open(int index, int areaMask, bool carving)
    {
        var area = areas[index];
        return area != NoArea && (!carving || carves[index] == 0) && (areaMask & (1 << area)) != 0;
    }

    private int[] LabelIslands()
    {
        var labels = new int[Count];
        Array.Fill(labels, -1);
        var frontier = new Queue<int>();
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (labels[seed] >= 0 || areas[seed] == NoArea)
                continue;
            labels[seed] = next;
            frontier.Enqueue(seed);
            while (frontier.TryDequeue(out var cell))
            {
                var x = cell % Width;
                var z = cell / Width;
                foreach (var (sx, sz, length) in NavSteps.All)
                {
                    var neighbour = (z + sz) * Width + x + sx;
                    if (CanStep(x, z, sx, sz, length, NavMesh.AllAreas, carving: false) && labels[neighbour] < 0)
                    {
                        labels[neighbour] = next;
                        frontier.Enqueue(neighbour);
                    }
                }
            }
            next++;
        }
        return labels;
    }

    private Vector3 ClampToCell(Vector3 position, int index)
    {
        var center = Center(index);
        var half = CellSize * 0.5f;
        return new Vector3(Math.Clamp(position.X, center.X - half, center.X + half), heights[index],
            Math.Clamp(position.Z, center.Z - half, center.Z + half));
    }
}
