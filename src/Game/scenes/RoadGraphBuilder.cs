/*
 * Turns the road strips of a district into scene objects for traffic: segments with waypoints,
 * links between segments, and trigger boxes at crossings. RoadPlan does the geometry; Build first
 * creates the planned segments, then links them by index, then adds the crossings through
 * Crossing. Ids of segments and intersections equal their positions in the system's lists, so the
 * order of adding matters.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds a district's road graph from its road strips and registers it with the map.</summary>
internal static class RoadGraphBuilder
{
    /// <summary>
    /// Crossing boxes are centred at half this height, so they reach from 0 up to 4.
    /// </summary>
    private const float CrossingHeight = 4f;

    /// <summary>
    /// Returns null, and creates no objects, when none of the ground boxes is a road.
    /// </summary>
    public static TrafficSystem? Build(Transform districtRoot, IReadOnlyList<BoxData> ground)
    {
        var roads = ground.Where(g => g.road).ToList();
        if (roads.Count == 0)
            return null;
        var plan = RoadPlan.From(roads);
        var holder = new GameObject("TrafficSystem", districtRoot);
        var system = holder.AddComponent<TrafficSystem>();
        // Waypoint ids run on through the segments and do not restart with each one.
        var waypointId = 0;
        foreach (var planned in plan.Segments)
        {
            var segment = new GameObject("Segment" + system.segments.Count, holder.Transform).AddComponent<Segment>();
            segment.id = system.segments.Count;
            segment.trafficArea = system;
            // Set before the waypoints become children, since moving the parent afterwards would
            // carry them along. A planned segment needs at least one point, or the indexing
            // throws.
            segment.Transform.Position = (planned.Points[0] + planned.Points[^1]) / 2f;
            foreach (var point in planned.Points)
            {
                var waypoint = new GameObject("Waypoint" + waypointId, segment.Transform).AddComponent<Waypoint>();
                waypoint.id = waypointId++;
                waypoint.segment = segment;
                waypoint.Transform.Position = point;
                segment.waypoints.Add(waypoint);
            }
            system.segments.Add(segment);
        }
        // A second pass, because a segment may lead to one that comes later in the plan and does
        // not exist during the first.
        for (var i = 0; i < plan.Segments.Count; i++)
            system.segments[i].nextSegments.AddRange(plan.Segments[i].Next.Select(n => system.segments[n]));
        foreach (var (min, max) in plan.Crossings)
            system.intersections.Add(Crossing(holder.Transform, system.intersections.Count, min, max));
        holder.AddComponent<GameSceneTrafficSystemRef>().trafficSystem = system;
        return system;
    }

    /// <summary>
    /// The corners lie on the ground plane, so their Y is the world's Z: min (0, 10) and max (8,
    /// 18) give a centre of (4, 2, 14) and a size of (8, 4, 8).
    /// </summary>
    private static Intersection Crossing(Transform parent, int id, Vector2 min, Vector2 max)
    {
        var centre = (min + max) / 2f;
        var size = max - min;
        var trigger = new GameObject("Intersection" + id, parent) { Layer = (int)LayerType.Ignore_Raycast };
        trigger.Transform.Position = new Vector3(centre.X, CrossingHeight / 2f, centre.Y);
        var box = trigger.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, CrossingHeight, size.Y);
        // As a trigger the box reports what enters it without blocking the way.
        box.isTrigger = true;
        var intersection = trigger.AddComponent<Intersection>();
        intersection.id = id;
        return intersection;
    }
}
