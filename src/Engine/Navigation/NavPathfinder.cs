using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A* over the grid's eight neighbours, weighted by area cost, that can pause when its budget runs out and
/// go on next frame. The cell path is then pulled tight into corners by line-of-sight tests.
/// A target it cannot reach gives a partial path to the reached cell nearest the target.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    private static readonly (int X, int Z, float Length)[] steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private const float HeuristicWeight = 1.2f;

    private readonly float[] cost = new float[grid.Count];
    private readonly int[] parent = new int[grid.Count];
    private readonly int[] seen = new int[grid.Count];
    private readonly int[] closed = new int[grid.Count];
    private readonly PriorityQueue<int, float> open = new();
    private int stamp;
    private PathRequest? active;
    private int startCell;
    private int goalCell;
    private Vector3 startPoint;
    private Vector3 goalPoint;
    private int nearestCell;
    private float nearestDistance;

    public NavGrid Grid => grid;

    /// <summary>Works on the request for up to the budget of cell expansions; true when its path is ready.</summary>
    public bool Run(PathRequest request, ref int budget)
    {
        if (active != request && !Begin(request))
            return Finish(request, [], NavMeshPathStatus.PathInvalid);
        while (open.TryDequeue(out var cell, out _))
        {
            if (closed[cell] == stamp)
                continue;
            closed[cell] = stamp;
            if (cell == goalCell)
                return Finish(request, Corners(cell, goalPoint), Reaches() ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial);
            var distance = FlatDistance(grid.Center(cell), request.Target);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearestCell = cell;
            }
            Expand(cell, request.AreaMask);
            if (--budget <= 0 && open.Count > 0)
                return false;
        }
        var end = nearestCell == startCell ? startPoint : grid.Center(nearestCell);
        return Finish(request, Corners(nearestCell, end), NavMeshPathStatus.PathPartial);
    }

    private bool Begin(PathRequest request)
    {
        active = request;
        stamp++;
        open.Clear();
        var startReach = MathF.Max(grid.CellSize * 2f, grid.AgentHeight * 0.5f);
        if (!grid.TrySample(request.Source, startReach, request.AreaMask, out startCell, out startPoint))
            return false;
        if (!grid.TrySample(request.Target, grid.AgentHeight * 2f, request.AreaMask, out goalCell, out goalPoint))
            goalCell = -1;
        nearestCell = startCell;
        nearestDistance = FlatDistance(grid.Center(startCell), request.Target);
        Visit(startCell, -1, 0f, request.Target);
        return true;
    }

    private bool Reaches() =>
        active is not null && FlatDistance(goalPoint, active.Target) <= grid.CellSize && MathF.Abs(goalPoint.Y - active.Target.Y) <= grid.AgentHeight;

    private void Expand(int cell, int areaMask)
    {
        var x = cell % grid.Width;
        var z = cell / grid.Width;
        foreach (var (sx, sz, length) in steps)
        {
            var nx = x + sx;
            var nz = z + sz;
            if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth)
                continue;
            var next = nz * grid.Width + nx;
            if (closed[next] == stamp || !grid.IsWalkable(next, areaMask) || !grid.Connected(cell, next, length * grid.CellSize))
                continue;
            if (sx != 0 && sz != 0 && (!grid.IsWalkable(z * grid.Width + nx, areaMask) || !grid.IsWalkable(nz * grid.Width + x, areaMask)))
                continue;
            var g = cost[cell] + length * grid.CellSize * NavAreas.Cost(grid.Area(next));
            if (seen[next] != stamp || g < cost[next])
                Visit(next, cell, g, active!.Target);
        }
    }

    private void Visit(int cell, int from, float g, Vector3 target)
    {
        seen[cell] = stamp;
        cost[cell] = g;
        parent[cell] = from;
        var aim = goalCell >= 0 ? grid.Center(goalCell) : target;
        // weighting the estimate a fifth over the true distance bounds the detour to a fifth (less once corners are pulled)
        // and searches far fewer cells among city blocks
        open.Enqueue(cell, g + Octile(grid.Center(cell), aim) * NavAreas.MinimumCost * HeuristicWeight);
    }

    private bool Finish(PathRequest request, Vector3[] corners, NavMeshPathStatus status)
    {
        active = null;
        open.Clear();
        request.Path.Set(corners, status);
        request.IsDone = true;
        return true;
    }

    /// <summary>Walks back from the end cell, then keeps only the corners a straight walk cannot skip.
    /// Only the cells where the cell path turns are tried as corners, which keeps the sight tests few.</summary>
    private Vector3[] Corners(int endCell, Vector3 end)
    {
        var cells = new List<int>();
        for (var c = endCell; c >= 0; c = parent[c])
            cells.Add(c);
        cells.Reverse();
        var turns = new List<int>();
        for (var i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i])
                turns.Add(cells[i]);
        }
        var mask = active!.AreaMask;
        var corners = new List<Vector3> { startPoint };
        var anchor = startPoint;
        var next = 0;
        while (next < turns.Count && !grid.LineOfSight(anchor, end, mask))
        {
            var furthest = next;
            while (furthest + 1 < turns.Count && grid.LineOfSight(anchor, grid.Center(turns[furthest + 1]), mask))
                furthest++;
            anchor = grid.Center(turns[furthest]);
            corners.Add(anchor);
            next = furthest + 1;
        }
        corners.Add(end);
        return corners.ToArray();
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float Octile(Vector3 a, Vector3 b)
    {
        var dx = MathF.Abs(a.X - b.X);
        var dz = MathF.Abs(a.Z - b.Z);
        return MathF.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * MathF.Min(dx, dz);
    }
}
