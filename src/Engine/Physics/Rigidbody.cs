/*
 * Turns forces, gravity and velocity into movement in steps, then separates overlapping solid
 * colliders. Forces and accelerations wait in two accumulators until Simulate consumes them, while
 * impulses, velocity changes and torques alter the velocities at once. Simulate updates velocity
 * before position and finishes with ResolveContacts, which finds neighbours through
 * PhysicsWorld.Grid and measures overlap with ShapeMath. Enabling the component registers it with
 * PhysicsWorld and disabling unregisters it.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Moves its object by velocity, gravity, forces and impulses each fixed step and pushes its colliders out of others.
/// A kinematic body is moved only by the game, yet still counts as moving for triggers.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>
    /// Pushing out of one collider can push into another, so contacts are solved in up to this many
    /// passes.
    /// </summary>
    private const int ResolveIterations = 3;

    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public bool freezeRotation;

    private Vector3 accumulatedForce;
    private Vector3 accumulatedAcceleration;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>
    /// Force and Acceleration add up until the next Simulate; Impulse and the remaining mode change
    /// Velocity immediately, the former divided by mass.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: accumulatedForce += force; break;
            case ForceMode.Acceleration: accumulatedAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / SafeMass; break;
            default: Velocity += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || freezeRotation)
            return;
        // Torque has no accumulator, so the step length is multiplied in here. Mass stands in for
        // rotational inertia: torque 10 on mass 2 with a 0.02 s step adds 0.1 rad/s.
        var scale = mode switch
        {
            ForceMode.Force => Time.FixedDeltaTime / SafeMass,
            ForceMode.Acceleration => Time.FixedDeltaTime,
            ForceMode.Impulse => 1f / SafeMass,
            _ => 1f,
        };
        AngularVelocity += torque * scale;
    }

    /// <summary>A push away from a blast, falling off linearly to nothing at the radius; the upward modifier lifts the push.</summary>
    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        // Lowering the source tilts the push upward, and distance and falloff are measured from
        // this lowered point too.
        var source = explosionPosition - Vectors.Up * upwardsModifier;
        var offset = Position - source;
        var distance = offset.Length();
        if (radius > 0f && distance > radius)
            return;
        // With radius 10, a body 4 away gets 0.6 of the force. A radius of zero or less means no
        // limit and no falloff.
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = distance > 1e-5f ? offset / distance : Vectors.Up;
        AddForce(direction * force * falloff, mode);
    }

    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    protected override void OnEnable() => PhysicsWorld.Register(this);

    protected override void OnDisable() => PhysicsWorld.Unregister(this);

    /// <summary>
    /// The floor keeps a zero or negative mass from dividing by zero or reversing a push.
    /// </summary>
    private float SafeMass => mass > 1e-6f ? mass : 1e-6f;

    internal void Simulate(float deltaTime)
    {
        if (isKinematic)
        {
            // Forces gathered before the body became kinematic are dropped, so they do not burst
            // out when it is released.
            accumulatedForce = accumulatedAcceleration = Vector3.Zero;
            return;
        }
        var acceleration = accumulatedForce / SafeMass + accumulatedAcceleration + (useGravity ? Physics.Gravity : Vector3.Zero);
        accumulatedForce = accumulatedAcceleration = Vector3.Zero;
        // Dividing by 1 + drag * step, rather than subtracting, means a large positive drag slows
        // the body without reversing it.
        Velocity = (Velocity + acceleration * deltaTime) / (1f + drag * deltaTime);
        Transform.Position += Velocity * deltaTime;
        if (freezeRotation)
        {
            AngularVelocity = Vector3.Zero;
        }
        else
        {
            AngularVelocity /= 1f + angularDrag * deltaTime;
            var angle = AngularVelocity.Length() * deltaTime;
            // The turn multiplies from the left because the axis is in world space. The threshold
            // avoids normalising a zero vector.
            if (angle > 1e-7f)
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(AngularVelocity), angle) * Transform.Rotation;
        }
        ResolveContacts();
    }

    /// <summary>Pushes the body out of what it sank into and takes away the speed into those surfaces.</summary>
    private void ResolveContacts()
    {
        var own = GetComponentsInChildren<Collider>();
        var candidates = new List<Collider>();
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var moved = false;
            foreach (var collider in own)
            {
                if (!collider.IsRegistered || collider.isTrigger)
                    continue;
                PhysicsWorld.Replace(collider);
                candidates.Clear();
                // The list is gathered once per collider and pass; neighbours reached by a later
                // push are picked up in the next pass.
                PhysicsWorld.Grid.Collect(collider.Shape.Bounds, PhysicsWorld.Grid.NextStamp(), candidates);
                foreach (var other in candidates)
                {
                    if (other.isTrigger || !CollisionRules.CanTouch(collider, other)
                        || !ShapeMath.Penetration(collider.Shape, other.Shape, out var normal, out var depth))
                        continue;
                    Transform.Position += normal * depth;
                    // Removes the inward part and keeps sliding speed: velocity (3, -2, 0) against
                    // normal (0, 1, 0) becomes (3, 0, 0).
                    var into = Vector3.Dot(Velocity, normal);
                    if (into < 0f)
                        Velocity -= normal * into;
                    PhysicsWorld.Replace(collider);
                    moved = true;
                }
            }
            if (!moved)
                return;
        }
    }
}
