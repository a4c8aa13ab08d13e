using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Walks its object over the navigation mesh toward a destination: the path is searched within the frame budget,
/// then followed with acceleration, braking and turning, steering around other agents.
/// With position updates off, the agent simulates its next position and the game places the transform.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float CornerReach = 0.1f;

    public float speed = 3.5f;
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public bool autoBraking = true;
    public bool autoRepath = true;
    public float radius = 0.5f;
    public float height = 2f;
    public float baseOffset;

    /// <summary>0 is the most important; an agent steers around the agents of the same or a more important priority.</summary>
    public int avoidancePriority = 50;

    public int areaMask = NavMesh.AllAreas;
    public bool updatePosition = true;
    public bool updateRotation = true;

    private readonly NavMeshPath path = new();
    private PathRequest? pending;
    private bool hasPath;
    private int cornerIndex;
    private int checkedVersion;
    private bool stale;
    private bool placed;
    private Vector3 destination;

    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Where the agent stands on the mesh; the transform follows it when position updates are on.</summary>
    public Vector3 NextPosition { get; set; }

    public NavMeshPath Path
    {
        get
        {
            Adopt();
            return path;
        }
    }

    public bool PathPending
    {
        get
        {
            Adopt();
            return pending is not null;
        }
    }

    public bool HasPath
    {
        get
        {
            Adopt();
            return hasPath;
        }
    }

    public NavMeshPathStatus PathStatus
    {
        get
        {
            Adopt();
            return path.Status;
        }
    }

    /// <summary>Carving has closed part of the way still to walk since the path was found.</summary>
    public bool IsPathStale
    {
        get
        {
            CheckPath();
            return hasPath && stale;
        }
    }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => hasPath && cornerIndex < path.Corners.Count ? path.Corners[cornerIndex] : NextPosition;

    /// <summary>The distance left along the path; infinite while the first search is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            Adopt();
            if (pending is not null && !hasPath)
                return float.PositiveInfinity;
            if (!hasPath)
                return 0f;
            var corners = path.Corners;
            var total = Vector3.Distance(NextPosition, corners[cornerIndex]);
            for (var i = cornerIndex + 1; i < corners.Count; i++)
                total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public bool IsOnNavMesh => placed && NavMesh.Grid is { } grid && grid.TrySample(NextPosition, grid.CellSize, areaMask, out _, out _);

    /// <summary>Asks for a path to the target; false when the agent is not on the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnNavMesh)
            return false;
        if (pending is not null)
            pending.IsCancelled = true;
        destination = target;
        pending = NavMesh.Request(NextPosition, target, areaMask);
        return true;
    }

    public void ResetPath()
    {
        if (pending is not null)
            pending.IsCancelled = true;
        pending = null;
        hasPath = false;
        path.ClearCorners();
        destination = NextPosition;
    }

    public bool CalculatePath(Vector3 target, NavMeshPath result) => NavMesh.CalculatePath(NextPosition, target, areaMask, result);

    /// <summary>Moves the agent to a mesh point near the position at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = NavMesh.Grid;
        if (grid is null || !grid.TrySample(position, MathF.Max(grid.CellSize * 2f, height * 0.5f), areaMask, out _, out var point))
            return false;
        ResetPath();
        Velocity = Vector3.Zero;
        NextPosition = point;
        destination = point;
        placed = true;
        if (updatePosition)
            Transform.Position = point + Vectors.Up * baseOffset;
        return true;
    }

    /// <summary>Moves by an offset, kept on the mesh.</summary>
    public void Move(Vector3 offset)
    {
        if (!IsOnNavMesh)
            return;
        NextPosition = Constrain(NextPosition, NextPosition + offset);
        if (updatePosition)
            Transform.Position = NextPosition + Vectors.Up * baseOffset;
    }

    protected override void OnEnable()
    {
        NavMesh.Register(this);
        Place();
    }

    protected override void OnDisable()
    {
        NavMesh.Unregister(this);
        ResetPath();
        Velocity = Vector3.Zero;
        placed = false;
    }

    protected internal override void Update()
    {
        NavMesh.Pump();
        if (!placed && !Place())
            return;
        Adopt();
        if (autoRepath && IsPathStale && pending is null)
            pending = NavMesh.Request(NextPosition, destination, areaMask);
        var delta = Time.DeltaTime;
        var steer = IsStopped ? Vector3.Zero : Steer(delta);
        DesiredVelocity = IsStopped ? Vector3.Zero : steer + Avoidance(steer);
        Velocity = Vectors.MoveTowards(Velocity, DesiredVelocity, acceleration * delta);
        var step = Velocity * delta;
        if (hasPath && cornerIndex == path.Corners.Count - 1 && step.Length() > RemainingDistance)
            step = path.Corners[cornerIndex] - NextPosition;
        NextPosition = Constrain(NextPosition, NextPosition + step);
        if (updatePosition)
            Transform.Position = NextPosition + Vectors.Up * baseOffset;
        var facing = Velocity.Flat();
        if (updateRotation && facing.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(facing), angularSpeed * delta);
    }

    private bool Place()
    {
        var grid = NavMesh.Grid;
        if (grid is null || !grid.TrySample(Transform.Position, MathF.Max(grid.CellSize * 2f, height * 0.5f), areaMask, out _, out var point))
            return false;
        NextPosition = point;
        destination = point;
        placed = true;
        return true;
    }

    private void Adopt()
    {
        if (pending is not { IsDone: true })
            return;
        var found = pending.Path;
        pending = null;
        path.Set([.. found.Corners], found.Status);
        hasPath = found.Status != NavMeshPathStatus.PathInvalid && found.Corners.Count > 0;
        cornerIndex = Math.Min(1, Math.Max(0, found.Corners.Count - 1));
        checkedVersion = NavMesh.Grid?.Version ?? 0;
        stale = false;
        if (hasPath)
            destination = found.Corners[^1];
    }

    /// <summary>After the mesh changed, walks the rest of the path again to see whether it is still open.</summary>
    private void CheckPath()
    {
        if (!hasPath || NavMesh.Grid is not { } grid || grid.Version == checkedVersion)
            return;
        checkedVersion = grid.Version;
        var corners = path.Corners;
        var from = NextPosition;
        for (var i = cornerIndex; i < corners.Count && !stale; i++)
        {
            stale = !grid.LineOfSight(from, corners[i], areaMask);
            from = corners[i];
        }
    }

    private Vector3 Steer(float delta)
    {
        if (!hasPath)
            return Vector3.Zero;
        var corners = path.Corners;
        while (cornerIndex < corners.Count - 1 && (corners[cornerIndex] - NextPosition).Flat().Length() <= MathF.Max(CornerReach, speed * delta))
            cornerIndex++;
        var remaining = RemainingDistance;
        if (remaining <= MathF.Max(stoppingDistance, 1e-3f))
        {
            hasPath = false;
            return Vector3.Zero;
        }
        var direction = (corners[cornerIndex] - NextPosition).Flat().NormalizedOrZero();
        var target = speed;
        if (autoBraking && cornerIndex == corners.Count - 1 && acceleration > 0f)
            target = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)));
        return direction * target;
    }

    /// <summary>
    /// Pushes away from agents that are as or more important and will be within reach in the prediction time,
    /// and sidesteps to the right of one ahead, so two agents meeting head-on pass instead of stalling.
    /// </summary>
    private Vector3 Avoidance(Vector3 heading)
    {
        var push = Vector3.Zero;
        var look = speed * MathF.Min(NavMesh.AvoidancePredictionTime, 0.5f);
        var right = Vector3.Cross(Vectors.Up, heading.NormalizedOrZero());
        foreach (var other in NavMesh.Agents)
        {
            if (other == this || other.avoidancePriority > avoidancePriority || !other.placed)
                continue;
            var offset = (NextPosition - other.NextPosition).Flat();
            var reach = radius + other.radius + look;
            var distance = offset.Length();
            if (distance >= reach || distance < 1e-4f)
                continue;
            var closeness = 1f - distance / reach;
            push += offset / distance * speed * closeness;
            if (Vector3.Dot(-offset, heading) > 0f)
                push += right * speed * closeness;
        }
        return Vectors.ClampMagnitude(push, speed * 0.75f);
    }

    /// <summary>Walks toward a point in steps under a cell, sliding along closed cells instead of crossing them.</summary>
    private Vector3 Constrain(Vector3 from, Vector3 to)
    {
        var grid = NavMesh.Grid;
        if (grid is null)
            return from;
        var offset = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(offset.Flat().Length() / (grid.CellSize * 0.5f)));
        var piece = offset / pieces;
        var at = from;
        for (var i = 0; i < pieces; i++)
            at = ConstrainStep(grid, at, at + piece);
        return at;
    }

    private Vector3 ConstrainStep(NavGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.TryCell(from.X, from.Z, out var start))
            return from;
        foreach (var candidate in (ReadOnlySpan<Vector3>)[to, new Vector3(to.X, from.Y, from.Z), new Vector3(from.X, from.Y, to.Z)])
        {
            if (grid.TryCell(candidate.X, candidate.Z, out var cell) && grid.IsWalkable(cell, areaMask)
                && (cell == start || grid.Connected(start, cell, grid.CellSize * 1.5f)))
                return grid.OnGround(candidate, cell);
        }
        return from;
    }
}
