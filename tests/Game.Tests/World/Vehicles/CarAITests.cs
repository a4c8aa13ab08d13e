/*
 * Tests the AI car: the speed it picks behind other cars, its response to intersection orders and
 * the way it finds its segment and waypoint on the road graph. Car and Segment build the scene,
 * and a Tick then starts the car before its speed or target is read. PlaceInTraffic also works
 * before the first Tick, as the last two tests show.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Vehicles;

namespace Hollowtown.Game.Tests.World.Vehicles;

[Collection("World")]
public sealed class CarAITests : WorldTest
{
    public CarAITests() => LayersConverter.DefineEngineLayers();

    /// <summary>A car at a place facing +z with a 4 m body on the traffic layer; started with the given top speed.</summary>
    private static CarAI Car(Vector3 position, float topSpeed, float yaw = 0f)
    {
        var root = new GameObject("Car") { Layer = (int)LayerType.Roadnet };
        root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yaw, 0f));
        var box = root.AddComponent<BoxCollider>();
        // The centre lies at half the height, so the box stands on y = 0, and it reaches 2 m ahead
        // of and behind the car's position.
        box.size = new Vector3(1.8f, 1.4f, 4f);
        box.center = new Vector3(0f, 0.7f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // The tests build no ground, so gravity would pull the car away from its place.
        body.useGravity = false;
        var physics = root.AddComponent<VehiclePhysics>();
        var car = root.AddComponent<CarAI>();
        car.carController = physics;
        // With both limits equal, the test knows the top speed exactly.
        car.minTopSpeed = car.maxTopSpeed = topSpeed;
        return car;
    }

    /// <summary>
    /// Callers number the segments in the order they add them, so the id matches the index in
    /// system.segments.
    /// </summary>
    private static Segment Segment(TrafficSystem system, int id, params Vector3[] points)
    {
        var segment = new GameObject("Segment" + id, system.Transform).AddComponent<Segment>();
        segment.id = id;
        segment.trafficArea = system;
        foreach (var point in points)
        {
            var waypoint = new GameObject("Waypoint", segment.Transform).AddComponent<Waypoint>();
            waypoint.Transform.Position = point;
            waypoint.segment = segment;
            segment.waypoints.Add(waypoint);
        }
        system.segments.Add(segment);
        return segment;
    }

    /// <summary>
    /// At 1.5 m the car stops; at 3 m it takes the other's speed of 6 less 0.05.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(3f, 5.95f)]
    public void AFasterCarBehindASlowerOneStopsCloseUpAndOtherwiseTakesItsSpeed(float gap, float expected)
    {
        var fast = Car(Vector3.Zero, 10f);
        var bumper = new GameObject("RayAnchor", fast.Transform).Transform;
        bumper.LocalPosition = new Vector3(0f, 0.7f, 2.1f);
        fast.raycastAnchor = bumper;
        // The anchor sits at z = 2.1 and the other car's rear is 2 m behind its centre, so the
        // free space is exactly the gap: for 3 the centre is at 7.1 and the rear at 5.1.
        Car(new Vector3(0f, 0f, 2.1f + gap + 2f), 6f);
        Tick();

        Assert.Equal(expected, fast.GetCarSpeed(), 3);
    }

    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(9f, false)]
    public void TheFanReachesSixDegreesToEachSide(float angle, bool seen)
    {
        var fast = Car(Vector3.Zero, 10f);
        var rad = angle * Mathf.Deg2Rad;
        var other = Car(new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * 4.5f, 6f);
        // The full 1.8 m width would reach into the fan in both cases. Shrunk to 0.3 m and placed
        // at 9 degrees, the nearest corner is about 6.9 degrees off the car's axis, still outside
        // the six.
        other.GetComponent<BoxCollider>()!.size = new Vector3(0.3f, 1.4f, 0.3f);
        Tick();

        Assert.Equal(seen ? 5.95f : 10f, fast.GetCarSpeed(), 3);
    }

    [Fact]
    public void OrdersOfACrossingStopAndReleaseTheCar()
    {
        var car = Car(Vector3.Zero, 10f);
        Tick();

        car.InterveneInBehavior(TrafficVehicleAction.Stop);
        Assert.Equal(0f, car.GetCarSpeed());
        car.InterveneInBehavior(TrafficVehicleAction.Continue);
        Assert.Equal(10f, car.GetCarSpeed());
        // This car has no handling for GrantPriority: it logs a line and leaves the stop flag as
        // Continue set it.
        car.InterveneInBehavior(TrafficVehicleAction.GrantPriority);
        Assert.True(Logs.Contains(LogLevel.Info, "TrafficVehicleAction is not implemented."));
        Assert.False(car.hasToStop);
    }

    [Fact]
    public void ACrossingCarWithRightOfWayIgnoresASlowerCarOfAnotherLane()
    {
        var fast = Car(Vector3.Zero, 10f);
        // The other car blocks the way but is turned by 90 degrees, so it counts as traffic of
        // another lane and its speed of 6 is not taken over.
        Car(new Vector3(0f, 0f, 3f), 6f, yaw: 90f);
        Tick();
        fast.InterveneInBehavior(TrafficVehicleAction.Continue);

        Assert.Equal(10f, fast.GetCarSpeed());
    }

    [Fact]
    public void StartsOnTheSegmentItStandsOnAtTheNearestWaypointAhead()
    {
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        Segment(system, 0, new Vector3(20f, 0f, 0f), new Vector3(30f, 0f, 0f));
        Segment(system, 1, new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 20f));
        var car = Car(Vector3.Zero, 10f);
        car.trafficSystem = system;
        Tick();

        // The car stands between z = -2 and z = 6 of segment 1. The waypoint at -2 is nearer but
        // lies behind it, so index 2 is chosen.
        Assert.Equal((1, 2), (car.curSeg, car.curWp));
    }

    [Fact]
    public void PastTheLastWaypointOfADeadEndTheCarGoesOnWithSegmentZero()
    {
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        Segment(system, 0, new Vector3(50f, 0f, 0f), new Vector3(60f, 0f, 0f));
        var deadEnd = Segment(system, 1, new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 0f));
        var car = Car(Vector3.Zero, 10f);
        var finished = 0;
        car.OnSegmentFinish += _ => finished++;
        car.PlaceInTraffic(system, deadEnd.waypoints[0]);
        Tick();

        // The dead end has no nextSegments, so after its last waypoint the car goes to waypoint 0
        // of segment 0, and the finish event is raised once on the way.
        Assert.Equal((0, 0, 1), (car.curSeg, car.curWp, finished));
    }

    [Fact]
    public void PlacingPutsTheCarOnTheWaypointFacingAlongTheLane()
    {
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        var segment = Segment(system, 0, new Vector3(5f, 0f, 5f), new Vector3(15f, 0f, 5f));
        var car = Car(Vector3.Zero, 10f);
        var placed = false;
        car.OnPlaceInTraffic += () => placed = true;

        car.PlaceInTraffic(system, segment.waypoints[0]);

        Assert.True(placed);
        // The car stands on waypoint 0 and already heads for waypoint 1.
        Assert.Equal((0, 1), (car.curSeg, car.curWp));
        Assert.Equal(new Vector3(5f, 0f, 5f), car.VehiclePosition);
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.999f);
    }
}
