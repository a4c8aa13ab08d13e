/*
 * Tests the traffic car controller: the spread of its rays, the smoothing of a corner between two
 * segments and the stop flag that intersection orders set and clear. Only the corner test needs an
 * agent, a road graph and a frame to start in; the others call the controller directly on a fresh
 * object.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;

namespace Hollowtown.Game.Tests.World.Traffic;

[Collection("World")]
public sealed class TrafficCarTests : WorldTest
{
    [Theory]
    [InlineData(4, new[] { -1f, -0.5f, 0.5f, 1f })]
    [InlineData(5, new[] { -1f, -0.5f, 0f, 0.5f, 1f })]
    public void RaysSpreadEvenlyAcrossTheWidthWithACentreRayOnlyForAnOddCount(int count, float[] offsets)
    {
        var car = new GameObject("Car").AddComponent<TrafficCarController>();
        car.raysCount = count;
        car.CalculateRayAngles();
        Assert.Equal(offsets, car.RayOffsets);
    }

    /// <summary>
    /// The car arrives at the origin heading +z and leaves from (gap, 0, 0) heading +x. A gap of 2
    /// gives 6 points and a gap of 8 gives 11, so a wider corner gets more of them.
    /// </summary>
    [Theory]
    [InlineData(2f, 6)]
    [InlineData(8f, 11)]
    public void ACornerIsSmoothedIntoAtLeastFivePointsAndEndsOnTheNextWaypoint(float gap, int points)
    {
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        var incoming = Segment(system, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var outgoing = Segment(system, new Vector3(gap, 0f, 0f), new Vector3(gap + 10f, 0f, 0f));
        incoming.nextSegments.Add(outgoing);
        var root = new GameObject("Car");
        // The object stays inactive until the agent has its speed and the controller is added, so
        // both start with the final setup.
        root.SetActive(false);
        root.AddComponent<NavMeshAgent>().speed = 8f;
        var car = root.AddComponent<TrafficCarController>();
        root.SetActive(true);
        Tick();
        // Starting on the last waypoint puts the next one on the outgoing segment, which is what
        // makes this a turn.
        car.PlaceInTraffic(system, incoming.waypoints[^1]);
        Assert.True(car.IsOnTurn);
        Assert.Equal(points, car.CustomPath.Count);
        Assert.Equal(outgoing.waypoints[0].Transform.Position, car.CustomPath[^1]);
        Assert.InRange(car.SpeedInCustomPath, car.minSpeed, 8f);
    }

    [Theory]
    [InlineData(TrafficVehicleAction.Stop, true)]
    [InlineData(TrafficVehicleAction.GrantPriority, false)]
    [InlineData(TrafficVehicleAction.Continue, false)]
    public void IntersectionOrdersSetTheStopFlag(TrafficVehicleAction action, bool stops)
    {
        var car = new GameObject("Car").AddComponent<TrafficCarController>();
        // The flag is raised first, so the rows expecting false show that the order clears it and
        // not just that it starts out false.
        car.InterveneInBehavior(TrafficVehicleAction.Stop);
        car.InterveneInBehavior(action);
        Assert.Equal(stops, car.HasToStop);
    }

    [Fact]
    public void AnUnknownOrderIsReportedAndChangesNothing()
    {
        var car = new GameObject("Car").AddComponent<TrafficCarController>();
        car.InterveneInBehavior(TrafficVehicleAction.Stop);
        car.InterveneInBehavior((TrafficVehicleAction)9);
        Logs.Expect("TrafficVehicleAction is not implemented.");
        Assert.True(car.HasToStop);
    }

    private static Segment Segment(TrafficSystem system, params Vector3[] points)
    {
        var segment = new GameObject("Segment", system.Transform).AddComponent<Segment>();
        segment.trafficArea = system;
        // Read before the segment is added, so the id equals its index in system.segments.
        segment.id = system.segments.Count;
        system.segments.Add(segment);
        foreach (var point in points)
        {
            var waypoint = new GameObject("Waypoint", segment.Transform).AddComponent<Waypoint>();
            waypoint.Transform.Position = point;
            waypoint.segment = segment;
            segment.waypoints.Add(waypoint);
        }
        return segment;
    }
}
