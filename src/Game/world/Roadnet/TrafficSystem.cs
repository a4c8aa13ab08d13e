/*
 * Keeps a district's segments and crossings in lists and answers lookups by scanning the segments
 * on each call.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Roadnet;

/// <summary>A district's road graph: its segments and crossings.</summary>
public sealed class TrafficSystem : Component
{
    public const float DefaultSegDetectThresh = 0.1f;

    public float segDetectThresh = DefaultSegDetectThresh;
    public List<Segment> segments = [];
    public List<Intersection> intersections = [];

    public List<Waypoint> GetAllWaypoints() => [.. segments.SelectMany(s => s.waypoints)];

    /// <summary>
    /// Returns the first match in list order, so of two segments sharing an id the later one is
    /// never found; null if none matches.
    /// </summary>
    public Segment? GetSegmentById(int segmentId) => segments.FirstOrDefault(s => s.id == segmentId);
}
