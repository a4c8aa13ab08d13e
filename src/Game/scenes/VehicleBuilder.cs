using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.Vehicles;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The player's vehicle: its template (a car body on wheels with a driver's seat, a door the owner is offered, a bumper
/// that hurts enemies and its network half), the road area its spawner looks for, the spawner with its spot checker,
/// and the camera that trails it.
/// </summary>
internal static class VehicleBuilder
{
    public const string PlayerVehicle = "PlayerVehicle";
    public const int RoadArea = 3;
    public const int PooledVehicles = 8;
    private const float WheelRadius = 0.35f;

    private static readonly Color paint = new(0.16f, 0.5f, 0.32f);
    private static readonly Vector3 size = new(1.9f, 1.5f, 4.3f);

    public static TemplateAmount PoolEntry => new() { template = PlayerVehicle, amount = PooledVehicles };

    public static void Build(Transform root)
    {
        NavMesh.DefineArea(RoadArea, VehicleSpawner.spawnNavMeshAreaName);
        Templates.Register(PlayerVehicle, Vehicle);
        var checkerObject = new GameObject("VehicleSpawnPointChecker", root) { Layer = (int)LayerType.Ignore_Raycast };
        checkerObject.AddComponent<Rigidbody>().isKinematic = true;
        var box = checkerObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // lifted clear of the road and kerbs: only what stands on the spot counts
        box.center = new Vector3(0f, 1.1f, 0f);
        box.size = size with { Y = 1.3f };
        var checker = checkerObject.AddComponent<VehicleSpawnPointChecker>();
        checker.vehicleSizeCollider = box;
        var spawner = new GameObject("VehicleSpawner", root).AddComponent<VehicleSpawner>();
        spawner.objectToSpawn = PlayerVehicle;
        spawner.vehicleSpawnPointChecker = checker;
    }

    /// <summary>The camera behaviour that trails the car from behind and above while the player drives.</summary>
    public static FollowCameraBehavior FollowCamera(GameObject rig)
    {
        var follow = rig.AddComponent<FollowCameraBehavior>();
        follow.layerMask = Physics.DefaultRaycastLayers & ~(1 << (int)LayerType.Player);
        // a car is longer than the phone's close view allows for: the camera stands further back and looks down at it
        follow.offsetToTarget = new Vector3(0f, 2.8f, -7.5f);
        follow.offsetAngle = new Vector3(12f, 0f, 0f);
        follow.rotationSmoothing = 0.12f;
        return follow;
    }

    /// <summary>Marks a road strip as the road area of the navigation mesh.</summary>
    public static void MarkRoad(GameObject strip) => strip.AddComponent<NavMeshModifier>().area = RoadArea;

    private static void Vehicle(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Vehicle);
        var network = root.AddComponent<NetworkObject>();
        var box = root.AddComponent<BoxCollider>();
        // the body rides on its wheels, clear of the road, so kerbs lift it instead of stopping it
        box.size = size with { Y = size.Y - WheelRadius };
        box.center = new Vector3(0f, 0.8f + WheelRadius / 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1200f;
        body.freezeRotation = true;
        TrafficBuilder.Body(root, paint);
        var physics = Wheels(root.AddComponent<VehiclePhysics>());
        var drive = root.AddComponent<VehicleDriveController>();
        drive.physics = physics;
        var seat = root.AddComponent<VehicleSeatController>();
        seat.body = box;
        seat.drive = drive;
        seat.entrance = Entrance(root.Transform);
        Volume(root.Transform, "Bumper", size + new Vector3(0.3f, -0.2f, 0.6f)).AddComponent<VehicleImpactController>().seat = seat;
        var sync = root.AddComponent<VehicleNetwork>();
        sync.drive = drive;
        sync.physics = physics;
        sync.seat = seat;
        network.observed.Add(sync);
        var mapAgent = root.AddComponent<MapAgent>();
        mapAgent.Enabled = false;
        root.AddComponent<VehicleMarkerSetter>().mapAgent = mapAgent;
    }

    /// <summary>The body's wheels: they stand on the ground but not on people; all of them brake, the front ones steer and the rear ones drive.</summary>
    private static VehiclePhysics Wheels(VehiclePhysics physics)
    {
        physics.groundMask = Physics.DefaultRaycastLayers & ~LayersConverter.GetLayer(LayerType.Player) & ~LayersConverter.GetLayer(LayerType.Enemy)
            & ~LayersConverter.GetLayer(LayerType.NPC);
        foreach (var wheel in physics.Transform.Children.Where(c => c.GameObject.Name == "Wheel"))
        {
            physics.WheelColliders.Add(wheel);
            physics.WheelMeshes.Add(wheel.GameObject);
            physics.BrakeWheels.Add(wheel);
            (wheel.LocalPosition.Z > 0f ? physics.SteeringWheels : physics.MotorWheels).Add(wheel);
        }
        return physics;
    }

    /// <summary>The door: a volume around the car in which its owner is offered to get in.</summary>
    private static InteractTrigger Entrance(Transform root)
    {
        var entrance = Volume(root, "Entrance", size + new Vector3(2.4f, 0f, 1.2f)).AddComponent<InteractTrigger>();
        entrance.interactionType = InteractionType.GetIn;
        return entrance;
    }

    private static GameObject Volume(Transform root, string name, Vector3 volumeSize)
    {
        var volume = new GameObject(name, root) { Layer = (int)LayerType.Ignore_Raycast };
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = volumeSize;
        box.center = new Vector3(0f, 0.8f, 0f);
        return volume;
    }
}
