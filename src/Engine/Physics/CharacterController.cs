using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// An upright capsule moved by the game: it slides along what it hits, climbs steps up to the step offset,
/// treats slopes up to the slope limit as ground, and reports whether it stands on something.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int ResolveIterations = 4;

    public Vector3 center = new(0f, 1f, 0f);
    public float radius = 0.5f;
    public float height = 2f;
    public float stepOffset = 0.3f;
    public float slopeLimit = 45f;
    public float skinWidth = 0.08f;
    public float minMoveDistance = 0.001f;

    /// <summary>When off, other bodies and triggers ignore this mover, though it still stops at walls.</summary>
    public bool detectCollisions = true;

    private readonly List<Collider> candidates = [];

    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The speed of the last move, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by a world offset, sliding along walls and stepping up small ledges.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (motion.Length() < minMoveDistance)
        {
            Velocity = Vector3.Zero;
            return CollisionFlags;
        }
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        var horizontal = motion.Flat();
        var vertical = motion.Y;
        var lift = IsGrounded && horizontal != Vector3.Zero ? stepOffset : 0f;
        if (lift > 0f)
            flags |= Sweep(Vectors.Up * lift) & CollisionFlags.Above;
        flags |= Sweep(horizontal) & ~CollisionFlags.Below;
        var down = vertical - lift;
        if (down != 0f)
            flags |= Sweep(Vectors.Up * down);
        if (lift > 0f && (flags & CollisionFlags.Below) == 0 && vertical <= 0f)
            flags |= Sweep(Vectors.Down * lift) & CollisionFlags.Below;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var step = Time.DeltaTime;
        Velocity = step > 0f ? (Transform.Position - start) / step : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves at a speed along the ground with gravity, per frame.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var delta = Time.DeltaTime;
        Move(speed.Flat() * delta + Physics.Gravity * delta * delta + (IsGrounded ? Vectors.Down * skinWidth : Vector3.Zero));
        return IsGrounded;
    }

    internal override WorldShape ComputeShape()
    {
        var c = Transform.Position + center;
        var half = MathF.Max(0f, height * 0.5f - radius);
        return WorldShape.Round(c - Vectors.Up * half, c + Vectors.Up * half, radius);
    }

    /// <summary>Moves in sub-steps no longer than half the radius, pushing out of contacts after each.</summary>
    private CollisionFlags Sweep(Vector3 offset)
    {
        var length = offset.Length();
        if (length < 1e-6f)
            return CollisionFlags.None;
        var steps = (int)MathF.Ceiling(length / MathF.Max(0.01f, radius * 0.5f));
        var flags = CollisionFlags.None;
        var piece = offset / steps;
        for (var i = 0; i < steps; i++)
        {
            Transform.Position += piece;
            flags |= Resolve();
        }
        return flags;
    }

    private CollisionFlags Resolve()
    {
        var flags = CollisionFlags.None;
        var groundCosine = MathF.Cos(slopeLimit * Mathf.Deg2Rad);
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            Refresh();
            var probe = WorldShape.Round(Shape.A, Shape.B, radius + skinWidth);
            candidates.Clear();
            PhysicsWorld.Grid.Collect(probe.Bounds, PhysicsWorld.Grid.NextStamp(), candidates);
            var pushed = false;
            foreach (var other in candidates)
            {
                if (other == this || other.isTrigger || other.IsDestroying || !CanBlock(other)
                    || !ShapeMath.Penetration(probe, other.Shape, out var normal, out var depth))
                    continue;
                var ground = normal.Y >= groundCosine;
                flags |= ground ? CollisionFlags.Below : normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                var push = depth - skinWidth;
                if (push <= 1e-5f)
                    continue;
                // walkable ground lifts straight up, so a mover standing on a slope does not creep down it
                Transform.Position += ground ? Vectors.Up * (push / normal.Y) : normal * push;
                Refresh();
                probe = WorldShape.Round(Shape.A, Shape.B, radius + skinWidth);
                pushed = true;
            }
            if (!pushed)
                break;
        }
        if (IsRegistered)
            PhysicsWorld.Replace(this);
        return flags;
    }

    private bool CanBlock(Collider other) =>
        !CollisionRules.AreLayersIgnored(GameObject.Layer, other.GameObject.Layer) && !CollisionRules.IsPairIgnored(this, other)
        && other is not CharacterController { detectCollisions: false };
}
