using System.Numerics;

namespace Hollowtown.Game.Scenes.Layout;

/// <summary>
/// The road graph drawn from a district's straight road strips: one lane each way on the right-hand side, cut into
/// segments between crossings, each segment leading to the lanes leaving the crossing it ends at (never straight back),
/// and turning back at a strip's open end.
/// </summary>
public sealed class RoadPlan
{
    public const float WaypointSpacing = 25f;
    public const float CrossingInset = 0.5f;
    private const float Touch = 0.5f;

    private RoadPlan(List<PlannedSegment> segments, List<(Vector2 Min, Vector2 Max)> crossings)
    {
        Segments = segments;
        Crossings = crossings;
    }

    /// <summary>A lane stretch in driving order, with the crossing it leaves and the one it enters (-1 for none).</summary>
    public sealed record PlannedSegment(int Strip, int Interval, bool Forward, List<Vector3> Points, int StartCrossing, int EndCrossing)
    {
        public List<int> Next { get; } = [];
    }

    public IReadOnlyList<PlannedSegment> Segments { get; }

    /// <summary>The crossing squares on the ground (x, z).</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Crossings { get; }

    public static RoadPlan From(IReadOnlyList<BoxData> roads)
    {
        var strips = roads.Select(Strip.Of).ToList();
        var crossings = new List<(Vector2 Min, Vector2 Max)>();
        var cuts = strips.Select(_ => new List<(float From, float To, int Crossing)>()).ToList();
        for (var a = 0; a < strips.Count; a++)
        {
            for (var b = a + 1; b < strips.Count; b++)
            {
                var (alongZ, alongX) = strips[a].AlongZ ? (a, b) : (b, a);
                if (strips[alongZ].AlongZ == strips[alongX].AlongZ || !strips[alongZ].Touches(strips[alongX]))
                    continue;
                var z = strips[alongZ];
                var x = strips[alongX];
                var index = crossings.Count;
                crossings.Add((new Vector2(z.CrossMin, x.CrossMin), new Vector2(z.CrossMax, x.CrossMax)));
                cuts[alongZ].Add((x.CrossMin, x.CrossMax, index));
                cuts[alongX].Add((z.CrossMin, z.CrossMax, index));
            }
        }

        var segments = new List<PlannedSegment>();
        for (var s = 0; s < strips.Count; s++)
        {
            var intervals = Free(strips[s], cuts[s]);
            for (var i = 0; i < intervals.Count; i++)
            {
                var (from, to, startCrossing, endCrossing) = intervals[i];
                foreach (var forward in new[] { true, false })
                {
                    var (first, last) = forward ? (startCrossing, endCrossing) : (endCrossing, startCrossing);
                    segments.Add(new PlannedSegment(s, i, forward, strips[s].Lane(from, to, forward, startCrossing >= 0, endCrossing >= 0), first, last));
                }
            }
        }
        foreach (var segment in segments)
        {
            var reverse = segments.FindIndex(o => o.Strip == segment.Strip && o.Interval == segment.Interval && o.Forward != segment.Forward);
            if (segment.EndCrossing >= 0)
            {
                for (var other = 0; other < segments.Count; other++)
                {
                    if (other != reverse && segments[other].StartCrossing == segment.EndCrossing)
                        segment.Next.Add(other);
                }
            }
            // an open end, or a crossing with no way on, turns back
            if (segment.Next.Count == 0)
                segment.Next.Add(reverse);
        }
        return new RoadPlan(segments, crossings);
    }

    /// <summary>The stretches of a strip between its crossings, with the crossing at either end (or -1 at an open end).</summary>
    private static List<(float From, float To, int StartCrossing, int EndCrossing)> Free(Strip strip, List<(float From, float To, int Crossing)> cuts)
    {
        var result = new List<(float, float, int, int)>();
        var position = strip.AlongMin;
        var previous = -1;
        foreach (var cut in cuts.OrderBy(c => c.From))
        {
            if (cut.From - position > 2f * CrossingInset + 1f)
                result.Add((position, Math.Min(cut.From, strip.AlongMax), previous, cut.Crossing));
            position = Math.Max(position, cut.To);
            previous = cut.Crossing;
        }
        if (strip.AlongMax - position > 2f * CrossingInset + 1f)
            result.Add((position, strip.AlongMax, previous, -1));
        return result;
    }

    private readonly record struct Strip(bool AlongZ, float Cross, float Width, float AlongMin, float AlongMax)
    {
        public float CrossMin => Cross - Width / 2f;

        public float CrossMax => Cross + Width / 2f;

        public static Strip Of(BoxData box)
        {
            var alongZ = box.size[2] >= box.size[0];
            var (cross, along, width, length) = alongZ
                ? (box.center[0], box.center[2], box.size[0], box.size[2])
                : (box.center[2], box.center[0], box.size[2], box.size[0]);
            return new Strip(alongZ, cross, width, along - length / 2f, along + length / 2f);
        }

        /// <summary>Whether a strip across this one meets it, crossing it or ending at its side.</summary>
        public bool Touches(Strip across) =>
            across.AlongMin <= CrossMax + Touch && across.AlongMax >= CrossMin - Touch
            && AlongMin <= across.CrossMax + Touch && AlongMax >= across.CrossMin - Touch;

        /// <summary>The right-hand lane's points in driving order, kept clear of the crossings at its ends.</summary>
        public List<Vector3> Lane(float from, float to, bool forward, bool startsAtCrossing, bool endsAtCrossing)
        {
            // at an open end the lane stops short enough for the turn back to stay on the road, its rays clear of the edge
            var openEnd = Width / 2f + 6f;
            var start = from + (startsAtCrossing ? CrossingInset : openEnd);
            var end = to - (endsAtCrossing ? CrossingInset : openEnd);
            var count = Math.Max(1, (int)MathF.Ceiling((end - start) / WaypointSpacing));
            // driving +z the right side is +x; driving +x it is -z
            var offset = Width / 4f * (AlongZ == forward ? 1f : -1f);
            var points = new List<Vector3>(count + 1);
            for (var k = 0; k <= count; k++)
            {
                var along = start + (end - start) * k / count;
                points.Add(AlongZ ? new Vector3(Cross + offset, 0f, along) : new Vector3(along, 0f, Cross + offset));
            }
            if (!forward)
                points.Reverse();
            return points;
        }
    }
}
