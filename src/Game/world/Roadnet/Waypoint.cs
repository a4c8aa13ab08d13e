/*
 * Marks a point on a road and passes questions about direction and succession to the segment it
 * belongs to.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Roadnet;

/// <summary>One point of a segment, in driving order.</summary>
public sealed class Waypoint : Component
{
    public int id;
    public Segment? segment;

    public int Id => id;

    public Segment? InSegment
    {
        get => segment;
        set => segment = value;
    }

    /// <summary>
    /// Without a segment the direction is zero, so check it before normalizing.
    /// </summary>
    public Vector3 DirectionToNext => segment?.GetDirectionOfWaypoint(this) ?? Vector3.Zero;

    public bool IsLastInSegment => segment is { } s && s.waypoints.Count > 0 && s.waypoints[^1] == this;

    /// <summary>
    /// At the end of a segment each read can pick another follower, so keep the result.
    /// </summary>
    public Waypoint? NextWaypoint => segment?.NextWaypoint(this);
}
