using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Something agents go around. A carving obstacle closes the mesh under it (paths route around it);
/// one that does not carve is steered around by nearby agents.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    public NavMeshObstacleShape shape = NavMeshObstacleShape.Capsule;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public bool carving;

    /// <summary>How far it must move before the carved hole follows.</summary>
    public float carvingMoveThreshold = 0.1f;

    private NavGrid? carvedGrid;
    private Vector2 carvedMin;
    private Vector2 carvedMax;
    private Vector3 carvedAt;

    /// <summary>The half size on the ground the obstacle covers, before agents' clearance.</summary>
    internal Vector2 HalfFootprint
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return shape == NavMeshObstacleShape.Box
                ? new Vector2(size.X * scale.X, size.Z * scale.Z) * 0.5f
                : new Vector2(radius * MathF.Max(scale.X, scale.Z));
        }
    }

    internal Vector3 WorldCenter => Transform.TransformPoint(center);

    protected override void OnEnable() => Recarve();

    protected override void OnDisable() => Uncarve();

    protected internal override void Update()
    {
        if (carving && (carvedGrid != NavMesh.Grid || Vector3.Distance(carvedAt, Transform.Position) > carvingMoveThreshold))
            Recarve();
        else if (!carving && carvedGrid is not null)
            Uncarve();
    }

    internal void Recarve()
    {
        Uncarve();
        var grid = NavMesh.Grid;
        if (!carving || grid is null || !IsActiveAndEnabled)
            return;
        var c = WorldCenter;
        var half = HalfFootprint + new Vector2(grid.AgentRadius);
        carvedMin = new Vector2(c.X, c.Z) - half;
        carvedMax = new Vector2(c.X, c.Z) + half;
        carvedAt = Transform.Position;
        carvedGrid = grid;
        grid.Carve(carvedMin, carvedMax, 1);
    }

    private void Uncarve()
    {
        if (carvedGrid is not null && carvedGrid == NavMesh.Grid)
            carvedGrid.Carve(carvedMin, carvedMax, -1);
        carvedGrid = null;
    }
}
