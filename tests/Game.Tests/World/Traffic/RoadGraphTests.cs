/*
 * Tests the road network that traffic drives on: the order of waypoints within and across
 * segments, the check for a point on a segment, the turn-taking at an intersection and the road
 * plans made from district layouts. The segment tests build small graphs with the Segment helper,
 * which lays waypoints along the z axis. The intersection test uses OrderLog in place of a car and
 * compares the orders it has collected.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.World.Roadnet;

namespace Hollowtown.Game.Tests.World.Traffic;

[Collection("World")]
public sealed class RoadGraphTests : WorldTest
{
    [Fact]
    public void NextWaypointsRunAlongTheSegmentThenIntoAFollowingOne()
    {
        var (first, second) = (Segment("First", 0f, 10f, 20f), Segment("Second", 30f, 40f));
        first.nextSegments.Add(second);
        var (a, b, c) = (first.waypoints[0], first.waypoints[1], first.waypoints[2]);
        Assert.Same(b, first.NextWaypoint(a));
        Assert.Same(c, b.NextWaypoint);
        // The segment ends at c, so its successor comes from nextSegments; with a single entry
        // there the result is fixed.
        Assert.Same(second.waypoints[0], c.NextWaypoint);
        Assert.True(c.IsLastInSegment);
        // The direction is a plain difference of positions and not normalised: (0, 0, 10) at b and
        // at c alike.
        Assert.Equal(c.Transform.Position - b.Transform.Position, c.DirectionToNext);
        Assert.Equal(b.DirectionToNext, c.DirectionToNext);
    }

    [Fact]
    public void ADeadEndYieldsNothingAndNamesSegmentSystemAndScene()
    {
        var segment = Segment("Lonely", 0f, 10f);
        Assert.Null(segment.NextWaypoint(segment.waypoints[1]));
        // The message joins the names of segment, system object and scene with ">"; "Roads" is the
        // name the Segment helper gives its system object.
        Assert.Single(Logs.Errors, e => e == "Dead end in traffic system after Lonely>Roads>" + segment.GameObject.Scene.Name + ".");
        Logs.Expect("Dead end in traffic system");
    }

    /// <summary>
    /// The leg runs from z = 0 to z = 10. Halfway along, an offset of 0.2 makes the distances to
    /// both ends add up to about 10.008, which still counts, while an offset of 1 gives about 10.2
    /// and does not. The last row lies on the line but beyond the end.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(5f, 1f, false)]
    [InlineData(5f, 0.2f, true)]
    [InlineData(15f, 0f, false)]
    public void APointIsOnASegmentWithinAThinEllipseAroundALeg(float z, float x, bool expected) =>
        Assert.Equal(expected, Segment("Leg", 0f, 10f).IsOnSegment(new Vector3(x, 0f, z)));

    [Fact]
    public void OneVehicleCrossesAtATimeAndTheNextWaitsItsTurn()
    {
        var crossing = new GameObject("Crossing").AddComponent<Intersection>();
        var (first, second) = (new OrderLog(), new OrderLog());
        crossing.EnterIntersection(first);
        crossing.EnterIntersection(second);
        Assert.Equal([TrafficVehicleAction.GrantPriority], first.Orders);
        Assert.Equal([TrafficVehicleAction.Stop], second.Orders);
        // Leaving hands the right of way on: the first vehicle is told to continue, and the one
        // that was stopped gets priority without entering again.
        crossing.ExitIntersection(first);
        Assert.Equal([TrafficVehicleAction.GrantPriority, TrafficVehicleAction.Continue], first.Orders);
        Assert.Equal([TrafficVehicleAction.Stop, TrafficVehicleAction.GrantPriority], second.Orders);
    }

    [Fact]
    public void TheShippedDistrictsDriveWithoutDeadEndsOnTheRightHandSide()
    {
        foreach (var district in new[] { SceneName.HomeCity, SceneName.CityCenter_GS, SceneName.Slums_GS })
        {
            var plan = RoadPlan.From([.. MapLayouts.District(district).ground.Where(g => g.road)]);
            Assert.NotEmpty(plan.Crossings);
            Assert.All(plan.Segments, s =>
            {
                Assert.True(s.Points.Count >= 2);
                // Each segment needs a successor, and the entries of Next are indices into
                // plan.Segments, hence the range check.
                Assert.NotEmpty(s.Next);
                Assert.All(s.Next, n => Assert.InRange(n, 0, plan.Segments.Count - 1));
            });
        }
        // HomeCity's north-south road runs along x = 0: northbound traffic keeps to +x, southbound to -x
        var home = RoadPlan.From([.. MapLayouts.District(SceneName.HomeCity).ground.Where(g => g.road)]);
        var northbound = home.Segments.First(s => s.Points[^1].Z > s.Points[0].Z && MathF.Abs(s.Points[0].X) < 6f);
        var southbound = home.Segments.First(s => s.Points[^1].Z < s.Points[0].Z && MathF.Abs(s.Points[0].X) < 6f);
        Assert.True(northbound.Points[0].X > 0f && southbound.Points[0].X < 0f);
    }

    /// <summary>
    /// Each call makes a traffic system of its own, so two segments built here are linked only
    /// through nextSegments.
    /// </summary>
    private static Segment Segment(string name, params float[] zs)
    {
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        var segment = new GameObject(name, system.Transform).AddComponent<Segment>();
        segment.trafficArea = system;
        system.segments.Add(segment);
        foreach (var z in zs)
        {
            var waypoint = new GameObject("Waypoint", segment.Transform).AddComponent<Waypoint>();
            waypoint.Transform.Position = new Vector3(0f, 0f, z);
            waypoint.segment = segment;
            segment.waypoints.Add(waypoint);
        }
        return segment;
    }

    /// <summary>
    /// Keeps the orders in the sequence in which they arrive. VehicleObject throws, so the crossing
    /// has to manage its queue without asking for it.
    /// </summary>
    private sealed class OrderLog : ITrafficVehicle
    {
        public List<TrafficVehicleAction> Orders { get; } = [];

        /// <summary>
        /// The empty accessors accept subscribers and drop them, since the log never raises the
        /// event.
        /// </summary>
        public event Action<ITrafficVehicle>? OnSegmentFinish { add { } remove { } }

        public event Action? OnPlaceInTraffic { add { } remove { } }

        public Waypoint? NextWaypoint => null;

        public Vector3 VehiclePosition => Vector3.Zero;

        public GameObject VehicleObject => throw new NotSupportedException();

        public void PlaceInTraffic(TrafficSystem trafficSystem, Waypoint startingWaypoint)
        {
        }

        public void InterveneInBehavior(TrafficVehicleAction action) => Orders.Add(action);
    }
}
