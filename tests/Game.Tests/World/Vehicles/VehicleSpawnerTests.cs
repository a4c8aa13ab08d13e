/*
 * Checks where and when the spawner places the player's vehicle. The constructor builds the floor,
 * the navigation mesh, the road segment, the player, the spot checker and the spawner, in that
 * order, and then runs one frame. Tests raise the spawn input on the fake controls and tick on,
 * because a call takes several frames to finish. Vehicles then finds the results by name.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Player;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;
using Hollowtown.Game.World.Vehicles;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>
/// A 40 m floor whose middle strip is road, one road segment along x at z = 0 with waypoints at
/// x = 2 and x = 10, and the local player at the origin.
/// </summary>
[Collection("World")]
public sealed class VehicleSpawnerTests : VehicleWorld
{
    private const string TestVehicle = "TestVehicle";
    private const int RoadArea = 3;

    private readonly GameObject player;
    private readonly VehicleSpawner spawner;
    private readonly FakeControls controls = new();

    public VehicleSpawnerTests()
    {
        Templates.Register(TestVehicle, root => root.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f));

        // The area id carries the name the spawner searches for, so the road strip counts as road
        // and the rest of the floor does not.
        NavMesh.DefineArea(RoadArea, VehicleSpawner.spawnNavMeshAreaName);
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // The road's top lies at -0.49 + 0.5 = 0.01, one centimetre above the floor's, and it
        // spans z from -3 to 3.
        var road = Box("Road", new Vector3(0f, -0.49f, 0f), new Vector3(40f, 1f, 6f));
        road.AddComponent<NavMeshModifier>().area = RoadArea;
        // The mesh is built after both boxes and the road's area are in place, as it is made from
        // what exists at that moment.
        NavMesh.Build();

        new GameObject("Traffic").AddComponent<TrafficManager>();
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        var segment = new GameObject("Segment", system.Transform).AddComponent<Segment>();
        foreach (var x in new[] { 2f, 10f })
        {
            var waypoint = new GameObject("Waypoint", segment.Transform).AddComponent<Waypoint>();
            waypoint.Transform.Position = new Vector3(x, 0f, 0f);
            waypoint.segment = segment;
            segment.waypoints.Add(waypoint);
        }
        system.segments.Add(segment);
        TrafficManager.Instance!.AddTrafficSystem(system);

        player = new GameObject("Player");
        PlayerNetwork.LocalPlayerInstance = player;
        InputController.Instance!.inputData = controls;

        var checkerObject = new GameObject("SpawnPointChecker");
        checkerObject.AddComponent<Rigidbody>().isKinematic = true;
        var box = checkerObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Centred 1 m up and 1.5 m high, the box spans 0.25 to 1.75 above its origin, so the road
        // surface does not count as an obstacle.
        box.center = new Vector3(0f, 1f, 0f);
        box.size = new Vector3(2f, 1.5f, 4f);
        var checker = checkerObject.AddComponent<VehicleSpawnPointChecker>();
        checker.vehicleSizeCollider = box;
        checker.vehicleSizeCollider.Enabled = false;
        spawner = new GameObject("VehicleSpawner").AddComponent<VehicleSpawner>();
        spawner.objectToSpawn = TestVehicle;
        spawner.vehicleSpawnPointChecker = checker;
        Tick();
    }

    private static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    /// <summary>
    /// Floor, road and checker have box colliders as well, so the template name picks out the
    /// vehicles; a prefix match allows for a suffix on the instance's name.
    /// </summary>
    private static List<BoxCollider> Vehicles() =>
        [.. EngineObject.FindObjectsByType<BoxCollider>().Where(b => b.GameObject.Name.StartsWith(TestVehicle, StringComparison.Ordinal))];

    private void CallVehicle()
    {
        controls.SpawnVehicleInput = true;
        Tick(10);
    }

    [Fact]
    public void TheVehicleButtonPutsTheVehicleOnTheNearestWaypointFartherThanTheMinimumFacingAlongTheLane()
    {
        CallVehicle();

        var vehicle = Assert.Single(Vehicles());
        // From the origin the waypoint at x = 2 is nearer but under the minimum distance, so the
        // one at x = 10 is taken, with the vehicle 0.1 above it.
        Assert.Equal(new Vector3(10f, 0.1f, 0f), vehicle.Transform.Position);
        // The lane runs from the first waypoint to the second, which is along +X.
        Assert.True(Vector3.Dot(vehicle.Transform.Forward, Vector3.UnitX) > 0.999f);
        Assert.True(spawner.TryGetSpawnedVehicleGO(out var recorded));
        Assert.Same(vehicle.GameObject, recorded);
    }

    [Fact]
    public void LaterCallsMoveTheSameVehicleAndCallsInQuickSuccessionMakeOnlyOne()
    {
        controls.SpawnVehicleInput = true;
        Tick();
        // The second press comes one frame after the first, when the first call may still be under
        // way.
        controls.SpawnVehicleInput = true;
        Tick(10);
        var first = Assert.Single(Vehicles());

        // From x = 14 the waypoints are 4 m and 12 m away, so x = 10 is again the nearest one
        // allowed and the vehicle ends on the same spot.
        player.Transform.Position = new Vector3(14f, 0f, 0f);
        CallVehicle();

        Assert.Same(first, Assert.Single(Vehicles()));
        Assert.Equal(new Vector3(10f, 0.1f, 0f), first.Transform.Position);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void FarFromAnyRoadNothingIsSpawned()
    {
        // At z = 15 the player is 12 m from the edge of the road strip.
        player.Transform.Position = new Vector3(0f, 0f, 15f);

        CallVehicle();

        Assert.Empty(Vehicles());
        // The spawn position must stay at its starting value, so a failed search leaves no
        // half-chosen spot behind.
        Assert.Equal(Vector3.Zero, spawner.spawnPosition);
    }

    [Fact]
    public void ABlockedSpotIsCheckedAgainUntilItIsFree()
    {
        // The parked box has the size of the checker's box and stands on the waypoint at x = 10,
        // the only one far enough away.
        var parked = Box("ParkedCar", new Vector3(10f, 1f, 0f), new Vector3(2f, 1.5f, 4f));

        CallVehicle();
        Assert.Empty(Vehicles());

        EngineObject.Destroy(parked);
        // No new input is given, so the vehicle can only come from the earlier call, still waiting
        // for the spot.
        Tick(10);
        Assert.Single(Vehicles());
    }
}
