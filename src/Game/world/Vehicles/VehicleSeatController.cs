using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// The driver's seat of a player's vehicle. Only its owner is offered the way in; inside he drives with the driving
/// controls while the camera trails the car, and he gets out beside it on a free spot once it is slow enough.
/// </summary>
public sealed class VehicleSeatController : Component, IVehicleSeat, INetworkBehaviour
{
    public InteractTrigger? entrance;
    public Collider? body;
    public VehicleDriveController? drive;
    /// <summary>Where the driver sits, in the car's space.</summary>
    public Vector3 seatOffset = new(-0.4f, 0.3f, -0.2f);
    /// <summary>Faster than this (m/s) the door stays shut.</summary>
    public float maxExitSpeed = 2.5f;
    /// <summary>Where the driver may stand after getting out, in the car's space, tried in order.</summary>
    public Vector3[] exitSpots = [new(-1.7f, 0f, 0f), new(1.7f, 0f, 0f), new(0f, 0f, -3.3f), new(0f, 0f, 3.3f)];
    /// <summary>Half the size of the box a standing player needs.</summary>
    public Vector3 standingHalfExtents = new(0.4f, 0.85f, 0.4f);
    private NetworkObject? network;

    public PlayerController? Driver { get; private set; }

    public float Speed => body?.AttachedRigidbody?.Velocity.Flat().Length() ?? 0f;

    public void OnNetworkInstantiate(NetworkView view)
    {
        // only the owner moves the body, so only he is let in
        entrance?.GameObject.SetActive(view.IsMine);
    }

    /// <summary>The local player takes the wheel, when the car is his, he is alive and on foot, and the seat is free.</summary>
    public void GetIn()
    {
        if (Driver.Alive() || body is null || network is { IsMine: false }
            || PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>() is not { IsAlive: true, IsInVehicle: false } player)
            return;
        Driver = player;
        player.SetPlayerToVehicle(body, true);
        player.SetInteraction(GetOut, InteractionType.GetIn);
        Sit();
        var input = InputController.Instance;
        drive?.Bind(input);
        input?.SetInputType(InputType.Vehicle);
        if (CameraController.Instance is { } camera)
        {
            camera.SetCamToTarget(Transform);
            camera.ChangeBehaviors(CamType.Follow);
        }
        Log.Info("VehicleSeatController: the driver got in");
    }

    /// <summary>The driver gets out when the car is slow enough and a spot beside it is free; otherwise he stays at the wheel.</summary>
    public bool TryGetOut()
    {
        if (!Driver.Alive() || Speed > maxExitSpeed || !TryFindExitSpot(out var spot))
            return false;
        PutOut(spot);
        return true;
    }

    /// <summary>The driver's press of the interact control while he sits.</summary>
    public void GetOut() => TryGetOut();

    /// <summary>Out at once: on the first free spot, or the first spot when none is free.</summary>
    public void ForceOut()
    {
        if (Driver.Alive())
            PutOut(TryFindExitSpot(out var spot) ? spot : SpotInWorld(exitSpots.Length > 0 ? exitSpots[0] : Vector3.Zero));
    }

    /// <summary>The first spot beside the car where a standing player touches nothing solid.</summary>
    public bool TryFindExitSpot(out Vector3 spot)
    {
        foreach (var local in exitSpots)
        {
            spot = SpotInWorld(local);
            // lifted clear of kerbs and the road the car stands on
            var centre = spot + Vectors.Up * (standingHalfExtents.Y + 0.35f);
            if (!Array.Exists(Physics.OverlapBox(centre, standingHalfExtents, Transform.Rotation, Layers.AllMask, QueryTriggerInteraction.Ignore), IsInTheWay))
                return true;
        }
        spot = default;
        return false;
    }

    protected override void Awake()
    {
        network = GetComponent<NetworkObject>();
        drive ??= GetComponent<VehicleDriveController>();
        if (entrance is not null)
            entrance.OnInteract += GetIn;
    }

    protected override void OnDestroy()
    {
        if (entrance is not null)
            entrance.OnInteract -= GetIn;
    }

    // a car called elsewhere, handed back to the pool or left behind with its scene takes nobody along
    protected override void OnDisable() => ForceOut();

    protected override void LateUpdate()
    {
        if (Driver.Alive())
            Sit();
    }

    /// <summary>Puts a player's character on the driver's seat, facing the way the car does.</summary>
    public void PlaceInSeat(Transform player) => player.SetPositionAndRotation(Transform.TransformPoint(seatOffset), Rotations.Euler(0f, Transform.EulerAngles.Y, 0f));

    private void Sit() => PlaceInSeat(Driver!.Transform);

    private void PutOut(Vector3 spot)
    {
        var player = Driver!;
        Driver = null;
        drive?.Bind(null);
        player.RemoveInteraction();
        if (body is not null)
            player.SetPlayerToVehicle(body, false);
        player.ChangePlayerPosition(spot);
        player.Transform.Rotation = Rotations.Euler(0f, Transform.EulerAngles.Y, 0f);
        InputController.Instance?.SetInputType(InputType.Player);
        if (CameraController.Instance is { } camera)
        {
            camera.SetCamToTarget(player.Transform);
            camera.ChangeBehaviors(CamType.PlayerControll);
        }
        Log.Info("VehicleSeatController: the driver got out");
    }

    private Vector3 SpotInWorld(Vector3 local) => Transform.TransformPoint(local) with { Y = Transform.Position.Y };

    private bool IsInTheWay(Collider other) =>
        !other.Transform.IsChildOf(Transform) && !(Driver.Alive() && other.Transform.IsChildOf(Driver.Transform));
}
