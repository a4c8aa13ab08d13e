using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.Vehicles;

namespace Hollowtown.Game.Scenes;

/// <summary>The player's vehicle: its template, the road area its spawner looks for, and the spawner with its spot checker.</summary>
internal static class VehicleBuilder
{
    public const string PlayerVehicle = "PlayerVehicle";
    public const int RoadArea = 3;
    public const int PooledVehicles = 8;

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

    /// <summary>Marks a road strip as the road area of the navigation mesh.</summary>
    public static void MarkRoad(GameObject strip) => strip.AddComponent<NavMeshModifier>().area = RoadArea;

    private static void Vehicle(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Vehicle);
        var network = root.AddComponent<NetworkObject>();
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, 0.8f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1200f;
        body.freezeRotation = true;
        network.observed.Add(root.AddComponent<VehicleNetwork>());
        var mapAgent = root.AddComponent<MapAgent>();
        mapAgent.Enabled = false;
        root.AddComponent<VehicleMarkerSetter>().mapAgent = mapAgent;
        TrafficBuilder.Body(root, paint);
    }
}
