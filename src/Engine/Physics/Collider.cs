using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>The base of every collision shape; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    private static int nextId;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal WorldShape Shape { get; private set; }

    internal Bounds CellBounds { get; set; }

    internal bool IsRegistered { get; set; }

    internal int QueryStamp { get; set; }

    /// <summary>The rigid body found when the collider was registered; bodies refresh it when they come and go.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>Moved by a body or a character mover, so it is checked against triggers each step.</summary>
    internal bool IsMover => Body is not null || this is CharacterController;

    /// <summary>The rigid body on this object or its nearest ancestor that moves this collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>(includeInactive: true);

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return Shape.Bounds;
        }
    }

    /// <summary>The nearest point of the collider to a world point; a point inside is returned as it is.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Refresh();
        return ShapeMath.ClosestPoint(Shape, position);
    }

    /// <summary>A ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        Refresh();
        hit = default;
        var unit = direction.NormalizedOrZero();
        if (unit == Vector3.Zero || !ShapeMath.Raycast(Shape, origin, unit, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit(origin + unit * distance, normal, distance, this);
        return true;
    }

    /// <summary>Places the shape from the transform; queries and the simulation call this before reading it.</summary>
    internal void Refresh() => Shape = ComputeShape();

    internal abstract WorldShape ComputeShape();

    protected override void OnEnable() => PhysicsWorld.Register(this);

    protected override void OnDisable() => PhysicsWorld.Unregister(this);

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
