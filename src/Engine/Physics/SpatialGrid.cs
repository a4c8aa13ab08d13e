using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Colliders filed by the ground cells (X and Z) their bounds cover, so queries test only what is near.</summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 8f;

    private readonly Dictionary<long, List<Collider>> cells = [];
    private int stamp;

    /// <summary>The union of every bounds ever filed; rays are clipped to it.</summary>
    public Bounds Extent { get; private set; }

    public bool IsEmpty { get; private set; } = true;

    public void Insert(Collider collider, Bounds bounds)
    {
        collider.CellBounds = bounds;
        Extent = IsEmpty ? bounds : Extent.Encapsulate(bounds);
        IsEmpty = false;
        Cover(bounds, out var x0, out var z0, out var x1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                    cells[Key(x, z)] = list = [];
                list.Add(collider);
            }
        }
    }

    public void Remove(Collider collider)
    {
        Cover(collider.CellBounds, out var x0, out var z0, out var x1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                    list.Remove(collider);
            }
        }
    }

    public void Clear()
    {
        cells.Clear();
        IsEmpty = true;
        Extent = default;
    }

    /// <summary>Starts a query: every collider is reported at most once until the next call.</summary>
    public int NextStamp() => ++stamp;

    /// <summary>Adds each collider filed in the cells the bounds cover, once per query stamp.</summary>
    public void Collect(Bounds bounds, int queryStamp, List<Collider> found)
    {
        Cover(bounds, out var x0, out var z0, out var x1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                    CollectCell(list, queryStamp, found);
            }
        }
    }

    /// <summary>Steps through the cells a ray crosses, nearest first.</summary>
    public RayWalk WalkRay(Vector3 origin, Vector3 direction, float start) => new(this, origin, direction, start);

    public List<Collider>? CellAt(int x, int z) => cells.GetValueOrDefault(Key(x, z));

    private static void CollectCell(List<Collider> list, int queryStamp, List<Collider> found)
    {
        foreach (var collider in list)
        {
            if (collider.QueryStamp == queryStamp)
                continue;
            collider.QueryStamp = queryStamp;
            found.Add(collider);
        }
    }

    private static void Cover(Bounds bounds, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(bounds.Min.X);
        z0 = Cell(bounds.Min.Z);
        x1 = Cell(bounds.Max.X);
        z1 = Cell(bounds.Max.Z);
    }

    internal static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e7f, 1e7f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
