using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A* over the grid's eight neighbours, weighted by area cost, that can pause when its budget runs out and
/// go on next frame. The cell path is then pulled tight into corners by line-of-sight tests.
/// A target it cannot reach gives a partial path to the reached cell nearest the target. Such a search stays small:
/// a target off the mesh or on another island is known unreachable at once, and one shut in by carving is found out
/// by a small flood from the target, so neither search spreads over the whole floor.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    private const float HeuristicWeight = 1.2f;

    /// <summary>Cells searched toward a target known to be out of reach, for the nearest point to it.</summary>
    internal const int UnreachableSearchCells = 256;

    /// <summary>A search this long without arriving looks whether carving has shut the target in.</summary>
    internal const int PocketCheckAfter = 2048;

    /// <summary>Largest shut-in pocket around a target that the check can tell from open ground.</summary>
    internal const int PocketCells = 1024;

    private readonly float[] cost = new float[grid.Count];
    private readonly int[] parent = new int[grid.Count];
    private readonly int[] seen = new int[grid.Count];
    private readonly int[] closed = new int[grid.Count];
    private readonly PriorityQueue<int, float> open = new();
    private readonly int[] flooded = new int[grid.Count];
    private readonly Queue<int> flood = new();
    private int stamp;
    private int expanded;
    private int limit;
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
            expanded++;
            if (expanded == PocketCheckAfter && goalCell >= 0 && IsShutIn(request.AreaMask, ref budget))
                limit = expanded;
            if (expanded >= limit)
                break;
            if (--budget <= 0 && open.Count > 0)
                return false;
        }
        var end = nearestCell == startCell ? startPoint : grid.Center(nearestCell);
        return Finish(request, Corners(nearestCell, end), NavMeshPathStatus.PathPartial);
    }

    /// <summary>Floods from the goal up to a pocket's size: running out of cells first means nothing outside reaches it.
    /// The flood is paid from the same budget as the search.</summary>
    private bool IsShutIn(int areaMask, ref int budget)
    {
        flood.Clear();
        flooded[goalCell] = stamp;
        flood.Enqueue(goalCell);
        var reached = 1;
        while (flood.TryDequeue(out var cell))
        {
            budget--;
            if (closed[cell] == stamp)
                return false;
            var x = cell % grid.Width;
            var z = cell / grid.Width;
            foreach (var (sx, sz, length) in NavSteps.All)
            {
                var next = (z + sz) * grid.Width + x + sx;
                if (!grid.CanStep(x, z, sx, sz, length, areaMask, carving: true) || flooded[next] == stamp)
                    continue;
                if (++reached > PocketCells)
                    return false;
                flooded[next] = stamp;
                flood.Enqueue(next);
            }
        }
        return true;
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
        expanded = 0;
        limit = goalCell < 0 || grid.Island(goalCell) != grid.Island(startCell) ? UnreachableSearchCells : int.MaxValue;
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
        foreach (var (sx, sz, length) in NavSteps.All)
        {
            var next = (z + sz) * grid.Width + x + sx;
            if (!grid.CanStep(x, z, sx, sz, length, areaMask, carving: true) || closed[next] == stamp)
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
