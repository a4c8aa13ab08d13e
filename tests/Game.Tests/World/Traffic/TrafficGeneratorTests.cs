/*
 * Tests which road segments the traffic generator offers for placing cars: those at a middle
 * distance from the player whose waypoints lead toward him. Each case puts one segment on the z
 * axis, hands its system to the generator and looks for it in the answer.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;

namespace Hollowtown.Game.Tests.World.Traffic;

[Collection("World")]
public sealed class TrafficGeneratorTests : WorldTest
{
    /// <summary>
    /// A distance of 30 is too near and 130 too far; at 80 only the direction decides.
    /// </summary>
    [Theory]
    [InlineData(30f, true, false)]
    [InlineData(130f, true, false)]
    [InlineData(80f, false, false)]
    [InlineData(80f, true, true)]
    public void CarsArePlacedOnlyInTheRingOnSegmentsLeadingTowardThePlayer(float distance, bool towardPlayer, bool qualifies)
    {
        PlayerNetwork.LocalPlayerInstance = new GameObject("Player");
        var generator = new GameObject("Traffic").AddComponent<TrafficGenerator>();
        Tick();
        var system = new GameObject("Roads").AddComponent<TrafficSystem>();
        var segment = new GameObject("Segment", system.Transform).AddComponent<Segment>();
        segment.Transform.Position = new Vector3(0f, 0f, distance);
        // At distance 80 the waypoints run from z = 85 to 75 toward the player, or from 75 to 85
        // away from him.
        foreach (var z in towardPlayer ? new[] { distance + 5f, distance - 5f } : [distance - 5f, distance + 5f])
        {
            var waypoint = new GameObject("Waypoint", segment.Transform).AddComponent<Waypoint>();
            waypoint.Transform.Position = new Vector3(0f, 0f, z);
            segment.waypoints.Add(waypoint);
        }
        system.segments.Add(segment);
        generator.ChangedTraficSystem(system);
        Assert.Equal(qualifies, generator.GetSegmentInAreaToObserver().Contains(segment));
    }
}
