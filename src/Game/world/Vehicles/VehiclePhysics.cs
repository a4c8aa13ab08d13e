using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// A car body on wheels, kept simple: the wheels are points of the body, the body turns about its rear axle by the
/// steering angle, grips sideways by the steer helper and is pushed and braked along its heading.
/// </summary>
public sealed class VehiclePhysics : Component
{
    private const float WheelRadius = 0.35f;
    private const float TorqueStep = 10f;

    public List<Transform> WheelColliders = [];
    public List<Transform> MotorWheels = [];
    public List<Transform> BrakeWheels = [];
    public List<Transform> SteeringWheels = [];
    public List<GameObject> WheelMeshes = [];
    public float MaximumSteerAngle = 30f;
    /// <summary>0 lets the body slide freely, 1 turns its speed with its heading at once.</summary>
    public float SteerHelper = 0.7f;
    /// <summary>0 off, 1 full: how fast drive torque is taken back while the body slides.</summary>
    public float TractionControl = 0.5f;
    public float FullTorqueOverAllWheels = 3000f;
    public float ReverseTorque = 600f;
    public float Downforce = 50f;
    public float Topspeed = 15f;
    public float SlipLimit = 0.4f;
    public float BrakeTorque = 8000f;
    public Rigidbody? body;
    /// <summary>What the wheels stand on.</summary>
    public int groundMask = Physics.DefaultRaycastLayers;
    /// <summary>The highest step (m) the wheels climb, and the lowest drop they follow down at once.</summary>
    public float stepHeight = 0.35f;
    public float oldRotation;
    public float currentTorque;
    private float steerAngle;

    public float CurrentSpeed => body?.Velocity.Flat().Length() ?? 0f;

    /// <summary>One drive step: steering -1..1, acceleration 0..1, brake -1..0 (the foot brake is its negation).</summary>
    public void Move(float steering, float accel, float brake)
    {
        if (!IsActiveAndEnabled || body is null)
            return;
        steering = Math.Clamp(steering, -1f, 1f);
        accel = Math.Clamp(accel, 0f, 1f);
        var footbrake = -Math.Clamp(brake, -1f, 0f);
        var delta = Time.DeltaTime;
        ApplySteering(steering, delta);
        ApplySteerHelper();
        ApplyDrive(accel, footbrake, delta);
        CapSpeed();
        AddDownforce();
        ApplyTractionControl();
        HoldOnWheels();
        FollowWheels();
    }

    /// <summary>Locks the wheels by the share held (0..1): the body slows toward standing still whichever way it rolls.</summary>
    public void Handbrake(float amount)
    {
        if (!IsActiveAndEnabled || body is null || amount <= 0f)
            return;
        var velocity = body.Velocity;
        var flat = velocity.Flat();
        var speed = flat.Length();
        if (speed <= 0f)
            return;
        var stop = MathF.Min(MathF.Min(amount, 1f) * BrakeTorque / WheelRadius / MathF.Max(body.mass, 1e-3f) * Time.DeltaTime, speed);
        body.Velocity = (flat * ((speed - stop) / speed)) with { Y = velocity.Y };
    }

    /// <summary>Turns the steering wheels to an input without driving, as the other clients show the car.</summary>
    public void ShowSteering(float steering)
    {
        steerAngle = Math.Clamp(steering, -1f, 1f) * MaximumSteerAngle;
        FollowWheels();
    }

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        currentTorque = FullTorqueOverAllWheels - TractionControl * FullTorqueOverAllWheels;
        oldRotation = Transform.EulerAngles.Y;
    }

    private void ApplySteering(float steering, float delta)
    {
        steerAngle = steering * MaximumSteerAngle;
        var forwardSpeed = Vector3.Dot(body!.Velocity, Transform.Forward);
        var yawRate = forwardSpeed * MathF.Tan(steerAngle * Mathf.Deg2Rad) / WheelBase() * Mathf.Rad2Deg;
        Transform.Rotation = Rotations.Euler(0f, yawRate * delta, 0f) * Transform.Rotation;
    }

    /// <summary>Turns the speed with the heading, by the helper's share of the turn since the last step.</summary>
    private void ApplySteerHelper()
    {
        var yaw = Transform.EulerAngles.Y;
        var turned = Mathf.DeltaAngle(oldRotation, yaw);
        oldRotation = yaw;
        // a jump of the heading (placed anew, tipped over) is no turn
        if (MathF.Abs(turned) >= 10f)
            return;
        var velocity = body!.Velocity;
        var flat = velocity.Flat();
        var turnedFlat = Rotations.Euler(0f, turned * SteerHelper, 0f).Rotate(flat);
        var forward = Transform.Forward.Flat();
        var along = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) * Vector3.Dot(turnedFlat, Vector3.Normalize(forward)) : turnedFlat;
        var gripped = Vector3.Lerp(turnedFlat, along, SteerHelper);
        body.Velocity = gripped with { Y = velocity.Y };
    }

    private void ApplyDrive(float accel, float footbrake, float delta)
    {
        var forward = Transform.Forward;
        var forwardSpeed = Vector3.Dot(body!.Velocity, forward);
        var mass = MathF.Max(body.mass, 1e-3f);
        var push = accel * currentTorque / WheelRadius;
        if (footbrake > 0f && forwardSpeed > 0.1f)
        {
            var stop = MathF.Min(footbrake * BrakeTorque / WheelRadius / mass * delta, forwardSpeed);
            body.Velocity -= forward * stop;
        }
        else if (footbrake > 0f)
        {
            push -= footbrake * ReverseTorque / WheelRadius;
        }
        body.Velocity += forward * (push / mass * delta);
    }

    private void CapSpeed()
    {
        var velocity = body!.Velocity;
        var flat = velocity.Flat();
        var speed = flat.Length();
        if (speed > Topspeed)
            body.Velocity = (speed > 0f ? flat / speed * MathF.Max(Topspeed, 0f) : flat) with { Y = velocity.Y };
    }

    private void AddDownforce() => body!.AddForce(-Transform.Up * Downforce * body.Velocity.Length());

    /// <summary>Takes torque back while the body slides sideways more than the slip limit, and gives it back once it grips.</summary>
    private void ApplyTractionControl()
    {
        var velocity = body!.Velocity.Flat();
        var speed = velocity.Length();
        var sideways = MathF.Abs(Vector3.Dot(velocity, Transform.Right));
        var slip = sideways / MathF.Max(speed, 1f);
        currentTorque += (slip >= SlipLimit ? -TorqueStep : TorqueStep) * TractionControl;
        currentTorque = Math.Clamp(currentTorque, 0f, FullTorqueOverAllWheels);
    }

    /// <summary>
    /// The body stands on the highest ground under its wheels: a kerb lifts it instead of stopping it, and it never sinks.
    /// With no ground within a step under any wheel it falls freely.
    /// </summary>
    private void HoldOnWheels()
    {
        var highest = float.NegativeInfinity;
        foreach (var wheel in WheelColliders)
        {
            var from = wheel.Position with { Y = Transform.Position.Y + stepHeight };
            // the ray starts below the body, so the first thing it meets is what the wheel stands on
            if (Physics.Raycast(from, Vectors.Down, out var hit, stepHeight * 2f, groundMask, QueryTriggerInteraction.Ignore))
                highest = MathF.Max(highest, hit.Point.Y);
        }
        if (highest < Transform.Position.Y - stepHeight * 0.5f)
            return;
        Transform.Position = Transform.Position with { Y = highest };
        if (body!.Velocity.Y < 0f)
            body.Velocity = body.Velocity with { Y = 0f };
    }

    private void FollowWheels()
    {
        for (var i = 0; i < WheelMeshes.Count && i < WheelColliders.Count; i++)
        {
            var wheel = WheelColliders[i];
            var yaw = SteeringWheels.Contains(wheel) ? steerAngle : 0f;
            WheelMeshes[i].Transform.SetPositionAndRotation(wheel.Position, Transform.Rotation * Rotations.Euler(0f, yaw, 90f));
        }
    }

    /// <summary>The distance between the foremost and the rearmost wheel; a car-like length without wheels.</summary>
    private float WheelBase()
    {
        if (WheelColliders.Count < 2)
            return 2.7f;
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var wheel in WheelColliders)
        {
            var z = Transform.InverseTransformPoint(wheel.Position).Z;
            min = MathF.Min(min, z);
            max = MathF.Max(max, z);
        }
        return MathF.Max(max - min, 0.5f);
    }
}
