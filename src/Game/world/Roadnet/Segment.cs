/*
 * Answers route and position questions about one stretch of road from its ordered waypoint list.
 * NextWaypoint steps along the list and, at its end, moves to a linked segment; the direction
 * methods and IsOnSegment work on the straight legs between neighbouring waypoints.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Roadnet;

/// <summary>An ordered run of waypoints and the segments a vehicle may take after it.</summary>
public sealed class Segment : Component
{
    public List<Segment> nextSegments = [];
    public int id;
    public List<Waypoint> waypoints = [];
    public TrafficSystem? trafficArea;

    public int Id => id;

    public TrafficSystem? TrafficArea => trafficArea;

    public Waypoint? NextWaypoint(Waypoint waypoint)
    {
        var index = waypoints.IndexOf(waypoint);
        if (index < waypoints.Count - 1)
            return waypoints[index + 1];
        // Picks a random follower at each call, so asking twice at the end of a segment can give
        // different answers. Linked segments need at least one waypoint.
        if (nextSegments.Count > 0)
            return nextSegments[Random.Shared.Next(nextSegments.Count)].waypoints[0];
        Log.Error("Dead end in traffic system after " + Name + ">" + (trafficArea?.Name ?? "") + ">" + GameObject.Scene.Name + ".");
        return null;
    }

    public Vector3 GetDirectionOfWaypoint(Waypoint waypoint)
    {
        var index = waypoints.IndexOf(waypoint);
        if (index >= 0 && index < waypoints.Count - 1)
            return waypoints[index + 1].Transform.Position - waypoint.Transform.Position;
        // The last waypoint has no leg after it, so it takes the direction of the leg that leads
        // to it.
        return waypoint.Transform.Position - waypoints[^2].Transform.Position;
    }

    /// <summary>
    /// The straight line from first to last waypoint, not normalized; bends between them don't
    /// count.
    /// </summary>
    public Vector3 GetSegmentDirection() => waypoints[^1].Transform.Position - waypoints[0].Transform.Position;

    /// <summary>Whether a point lies within a thin ellipse around one of the legs.</summary>
    public bool IsOnSegment(Vector3 p)
    {
        var threshold = trafficArea?.segDetectThresh ?? TrafficSystem.DefaultSegDetectThresh;
        for (var i = 0; i < waypoints.Count - 1; i++)
        {
            var a = waypoints[i].Transform.Position;
            var b = waypoints[i + 1].Transform.Position;
            // The detour through p compared with the direct leg. On a leg of 10 with the threshold
            // 0.1, a point 0.5 beside the middle gives about 0.05 and counts, while one 1 beside
            // it gives about 0.2 and doesn't.
            var d = Vector3.Distance(a, p) + Vector3.Distance(p, b) - Vector3.Distance(a, b);
            if (d > -threshold && d < threshold)
                return true;
        }
        return false;
    }
}
