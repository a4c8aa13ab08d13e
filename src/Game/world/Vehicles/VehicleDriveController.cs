using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// Drives the owner's car from the driving controls each physics step: the stick's x steers, its y is throttle forward
/// and brake (then reverse) backward, and the handbrake locks the wheels. A car nobody drives stands with its handbrake on.
/// </summary>
public sealed class VehicleDriveController : Component
{
    public VehiclePhysics? physics;
    private NetworkObject? network;
    private InputController? input;
    private Vector2 controls;
    private bool handbrake;

    /// <summary>The drive state of the last step, as the owner streams it.</summary>
    public VehicleData State { get; private set; }

    public bool IsDriven => input is not null;

    /// <summary>Takes the controls of a hub while someone drives; none parks the car.</summary>
    public void Bind(InputController? hub)
    {
        if (input is not null)
        {
            input.onMoveInput -= Steer;
            input.onHandbrakeInput -= Brake;
        }
        input = hub;
        controls = Vector2.Zero;
        handbrake = false;
        if (hub is null)
            return;
        hub.onMoveInput += Steer;
        hub.onHandbrakeInput += Brake;
    }

    protected override void Awake()
    {
        physics ??= GetComponent<VehiclePhysics>();
        network = GetComponent<NetworkObject>();
    }

    protected override void OnDestroy() => Bind(null);

    protected override void FixedUpdate()
    {
        // the other clients' copies follow the owner's stream and never drive themselves
        if (physics is null || network is { IsMine: false })
            return;
        var parked = !IsDriven;
        var steer = parked ? 0f : Math.Clamp(controls.X, -1f, 1f);
        var gas = parked || handbrake ? 0f : Math.Clamp(controls.Y, 0f, 1f);
        var brake = parked ? 0f : Math.Clamp(controls.Y, -1f, 0f);
        var locked = parked || handbrake;
        physics.Move(steer, gas, brake);
        physics.Handbrake(locked ? 1f : 0f);
        var forwardSpeed = physics.body is { } body ? Vector3.Dot(body.Velocity, Transform.Forward) : 0f;
        State = new VehicleData
        {
            isMine = true,
            GasInput = gas,
            BrakeInput = -brake,
            SteerInput = steer,
            HandbrakeInput = locked ? 1f : 0f,
            Direction = forwardSpeed < -0.1f ? -1 : 1,
            EngineRunning = IsDriven,
            EngineTorque = physics.currentTorque,
            brakeTorque = physics.BrakeTorque,
            totalGears = 1,
            Gear = 1,
            canGoReverseNow = forwardSpeed <= 0.1f,
        };
    }

    private void Steer(Vector2 move) => controls = move;

    private void Brake(bool held) => handbrake = held;
}
