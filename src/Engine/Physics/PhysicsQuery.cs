/*
 * Answers ray, sweep and overlap questions by picking colliders from the shared grid and then
 * testing their exact shapes. Begin brings placements up to date and fixes the direction and
 * filters, after which Nearest, All or Box runs on that value; Overlap does the whole job in one
 * call. Nearest walks the cells along the ray and can stop early, while the others gather
 * candidates from one box around the whole area. A query is not a pure read: it takes a new stamp
 * from the grid and Nearest marks colliders with it.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One ray or sweep against the grid: its filters and the span of the ray inside the filled part of the world.</summary>
internal readonly struct PhysicsQuery
{
    private const int BoxSearchSteps = 12;

    /// <summary>
    /// Reused by Candidates to save an allocation. Each thread creates its own on first use,
    /// because a thread-static initializer would run on one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<Collider>? scratch;

    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly float maxDistance;
    private readonly int layerMask;
    private readonly bool hitTriggers;

    private PhysicsQuery(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        this.origin = origin;
        this.direction = direction;
        this.maxDistance = maxDistance;
        this.layerMask = layerMask;
        this.hitTriggers = hitTriggers;
    }

    public static PhysicsQuery Begin(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        PhysicsWorld.SyncIfStale();
        var unit = direction.NormalizedOrZero();
        // A length of -1 marks a query that can hit nothing: TryClip refuses it, so a zero
        // direction or a NaN distance ends in no hits.
        var length = unit == Vector3.Zero || float.IsNaN(maxDistance) ? -1f : maxDistance;
        return new PhysicsQuery(origin, unit, length, layerMask, Physics.HitsTriggers(triggers));
    }

    public static Collider[] Overlap(WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        PhysicsWorld.SyncIfStale();
        var query = new PhysicsQuery(shape.Center, Vector3.Zero, 0f, layerMask, Physics.HitsTriggers(triggers));
        var found = new List<Collider>();
        foreach (var collider in query.Candidates(shape.Bounds))
        {
            if (ShapeMath.Overlaps(shape, collider.Shape))
                found.Add(collider);
        }
        return found.ToArray();
    }

    public bool Nearest(out RaycastHit hit)
    {
        hit = default;
        if (!TryClip(0f, out var start, out var end))
            return false;
        var best = float.PositiveInfinity;
        var walk = PhysicsWorld.Grid.WalkRay(origin, direction, start);
        var stamp = PhysicsWorld.Grid.NextStamp();
        while (true)
        {
            var list = walk.Next(out var exit);
            if (list is not null)
            {
                foreach (var collider in list)
                {
                    // A collider can be listed in several cells; the stamp makes this query test
                    // it once, and rejected ones are not looked at again either.
                    if (collider.QueryStamp == stamp)
                        continue;
                    collider.QueryStamp = stamp;
                    if (Accepts(collider) && ShapeMath.Raycast(collider.Shape, origin, direction, MathF.Min(best, maxDistance), out var t, out var normal) && t < best)
                    {
                        best = t;
                        hit = new RaycastHit(origin + direction * t, normal, t, collider);
                    }
                }
            }
            // Colliders reach beyond their cells, so a hit at 7 in a cell the ray leaves at 5 is
            // not final: the next cell may hold one at 6. A hit at 4 is final, since later cells
            // begin at 5.
            if (best <= exit || exit >= end)
                return best < float.PositiveInfinity;
        }
    }

    public RaycastHit[] All(float radius)
    {
        // The end turns an unbounded ray into a finite box for the grid, while the shape tests
        // below still get the full distance.
        if (!TryClip(radius, out _, out var end))
            return [];
        var hits = new List<RaycastHit>();
        foreach (var collider in Candidates(SweptBounds(new Vector3(radius), end)))
        {
            if (radius <= 0f)
            {
                if (ShapeMath.Raycast(collider.Shape, origin, direction, maxDistance, out var t, out var normal))
                    hits.Add(new RaycastHit(origin + direction * t, normal, t, collider));
            }
            else if (ShapeMath.SphereCast(collider.Shape, origin, radius, direction, maxDistance, out var t, out var point, out var normal))
            {
                hits.Add(new RaycastHit(point, normal, t, collider));
            }
        }
        return Sorted(hits);
    }

    /// <summary>The first touch of the box with each collider, found by stepping and then halving the step.</summary>
    public RaycastHit[] Box(Vector3 halfExtents, Quaternion orientation)
    {
        // The half diagonal reaches the corners in any orientation, as (3, 4, 12) gives 13, so
        // clipping does not lose a box whose centre passes outside the world but whose corner
        // meets it.
        var radius = halfExtents.Length();
        if (!TryClip(radius, out _, out var end))
            return [];
        var swept = Bounds.OfOrientedBox(origin, orientation, halfExtents);
        var sweptEnd = Bounds.OfOrientedBox(origin + direction * end, orientation, halfExtents);
        // Half extents (0.5, 0.1, 1) give a step of 0.1, half the thinnest width, so neighbouring
        // samples overlap. The floor of 0.02 keeps a flat box from stepping by zero and looping
        // forever.
        var step = MathF.Max(0.02f, MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z)));
        var hits = new List<RaycastHit>();
        foreach (var collider in Candidates(swept.Encapsulate(sweptEnd)))
        {
            if (FirstBoxContact(collider, halfExtents, orientation, step, end, out var t))
            {
                var at = origin + direction * t;
                var point = ShapeMath.SurfacePoint(collider.Shape, at, out var normal, out _);
                // The point is worked out from the box's centre at first touch. A box that starts
                // in contact reports a zero point and the reversed direction instead.
                hits.Add(new RaycastHit(t == 0f ? Vector3.Zero : point, t == 0f ? -direction : normal, t, collider));
            }
        }
        return Sorted(hits);
    }

    private bool FirstBoxContact(Collider collider, Vector3 half, Quaternion orientation, float step, float end, out float distance)
    {
        distance = 0f;
        // Copied to locals because a local function in a struct cannot capture the fields of this.
        var from = origin;
        var along = direction;
        bool Touches(float t) => ShapeMath.Overlaps(WorldShape.Box(from + along * t, orientation, half), collider.Shape);
        if (Touches(0f))
            return true;
        var before = 0f;
        for (var t = step; ; t += step)
        {
            var at = MathF.Min(t, end);
            if (Touches(at))
            {
                var after = at;
                // The box is free at before and touching at after. Twelve halvings cut a span of
                // 0.1 to about 0.00002, and returning after keeps the reported position in
                // contact.
                for (var i = 0; i < BoxSearchSteps; i++)
                {
                    var middle = (before + after) * 0.5f;
                    if (Touches(middle))
                        after = middle;
                    else
                        before = middle;
                }
                distance = after;
                return true;
            }
            before = at;
            if (at >= end)
                return false;
        }
    }

    private List<Collider> Candidates(Bounds area)
    {
        var list = scratch ??= [];
        list.Clear();
        var grid = PhysicsWorld.Grid;
        grid.Collect(area, grid.NextStamp(), list);
        // The result gets its own list because the next query on this thread clears the scratch
        // one. The box test drops colliders that share a cell with the area but lie outside it.
        var accepted = new List<Collider>(list.Count);
        foreach (var collider in list)
        {
            if (Accepts(collider) && collider.Shape.Bounds.Intersects(area))
                accepted.Add(collider);
        }
        return accepted;
    }

    private bool Accepts(Collider collider) =>
        Layers.Contains(layerMask, collider.GameObject.Layer) && (hitTriggers || !collider.isTrigger);

    private Bounds SweptBounds(Vector3 inflate, float end) =>
        Bounds.FromMinMax(Vector3.Min(origin, origin + direction * end) - inflate, Vector3.Max(origin, origin + direction * end) + inflate);

    /// <summary>The part of the ray within the filled world, so unbounded rays end where the colliders do.</summary>
    private bool TryClip(float inflate, out float start, out float end)
    {
        start = 0f;
        end = 0f;
        var grid = PhysicsWorld.Grid;
        if (maxDistance < 0f || grid.IsEmpty)
            return false;
        var box = grid.Extent.Expand(inflate * 2f + 0.01f);
        var enter = 0f;
        var leave = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this axis never crosses its two planes, so it must already lie
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                    return false;
                continue;
            }
            var t1 = (box.Min[axis] - origin[axis]) / direction[axis];
            var t2 = (box.Max[axis] - origin[axis]) / direction[axis];
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The span shrinks to what all axes share. From x = 0 along +x in a box from -5 to 5,
            // the planes lie at -5 and 5, leaving 0 to 5 of a longer ray.
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        start = enter;
        end = leave;
        return true;
    }

    private static RaycastHit[] Sorted(List<RaycastHit> hits)
    {
        // SphereCast and BoxCast take the first element as the nearest, so they depend on this
        // order. The sort is not stable, so hits at equal distances may come in any order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }
}
