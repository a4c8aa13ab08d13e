using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// The navigation mesh of the loaded world: built from walkable static geometry, searched for paths and nearest points,
/// with named areas and the global settings agents share.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    /// <summary>Cells expanded per search iteration: a grid cell is far smaller than a mesh polygon.</summary>
    internal const int CellsPerIteration = 32;

    private static readonly Queue<PathRequest> requests = new();
    private static readonly List<NavMeshAgent> agents = [];
    private static NavPathfinder? immediate;
    private static NavPathfinder? queued;
    private static int pumpedFrame = -1;

    /// <summary>How far ahead, in seconds, agents look for others to steer around.</summary>
    public static float AvoidancePredictionTime { get; set; } = 2f;

    /// <summary>How much path search all agents together may do per frame; the rest waits for the next frame.</summary>
    public static int PathfindingIterationsPerFrame { get; set; } = 100;

    public static bool IsBuilt => Grid is not null;

    internal static NavGrid? Grid { get; private set; }

    internal static IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Builds the mesh from the enabled static colliders, then re-applies the carving obstacles.</summary>
    public static void Build(NavMeshBuildSettings? settings = null)
    {
        PhysicsWorld.Sync();
        Grid = NavGridBuilder.Build(settings ?? new NavMeshBuildSettings());
        immediate = new NavPathfinder(Grid);
        queued = new NavPathfinder(Grid);
        foreach (var obstacle in EngineObject.FindObjectsByType<NavMeshObstacle>())
            obstacle.Recarve();
    }

    public static void Clear()
    {
        Grid = null;
        immediate = queued = null;
        requests.Clear();
    }

    public static int GetAreaFromName(string name) => NavAreas.IndexOf(name);

    public static void DefineArea(int area, string name) => NavAreas.Define(area, name);

    public static void SetAreaCost(int area, float cost) => NavAreas.SetCost(area, cost);

    public static float GetAreaCost(int area) => NavAreas.Cost(area);

    /// <summary>The nearest mesh point within a distance, restricted to the areas of the mask.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit(Vector3.Zero, Vector3.Zero, float.PositiveInfinity, 0, false);
        if (Grid is null || !(maxDistance >= 0f) || !Grid.TrySample(source, maxDistance, areaMask, out var cell, out var point))
            return false;
        hit = new NavMeshHit(point, Vectors.Up, Vector3.Distance(point, source), 1 << Grid.Area(cell), true);
        return true;
    }

    /// <summary>Searches a path now; false when no path at all could be found (the path is then invalid).</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (immediate is null)
        {
            path.ClearCorners();
            return false;
        }
        var request = new PathRequest(source, target, areaMask);
        var budget = int.MaxValue;
        immediate.Run(request, ref budget);
        path.Set([.. request.Path.Corners], request.Path.Status);
        return path.Status != NavMeshPathStatus.PathInvalid;
    }

    internal static PathRequest Request(Vector3 source, Vector3 target, int areaMask)
    {
        var request = new PathRequest(source, target, areaMask);
        requests.Enqueue(request);
        return request;
    }

    /// <summary>Spends this frame's search budget on the waiting requests, once per frame whoever asks first.</summary>
    internal static void Pump()
    {
        if (pumpedFrame == Time.FrameCount)
            return;
        pumpedFrame = Time.FrameCount;
        if (queued is null)
            return;
        var budget = Math.Max(1, PathfindingIterationsPerFrame) * CellsPerIteration;
        while (requests.Count > 0 && budget > 0)
        {
            var request = requests.Peek();
            if (!request.IsCancelled && !queued.Run(request, ref budget))
                return;
            requests.Dequeue();
        }
    }

    internal static void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal static void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal static void Reset()
    {
        Clear();
        agents.Clear();
        pumpedFrame = -1;
        AvoidancePredictionTime = 2f;
        PathfindingIterationsPerFrame = 100;
        NavAreas.Reset();
    }
}
