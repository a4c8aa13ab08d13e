/*
 * Answers nearest-point, ray, sphere-sweep and overlap questions about WorldShape values, without
 * keeping any state. The public methods choose a routine by shape kind: height fields go to
 * HeightFieldMath, while plain spheres and boxes have direct formulas where possible. Capsule rays
 * and the remaining sweeps use March, which advances by the distances SurfacePoint reports.
 * Penetration picks a test by the pair of kinds, and its normal points the way the first shape
 * must move. Ray and sweep directions must have unit length, because the formulas treat the ray
 * parameter as a distance.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Distances, rays, sweeps and penetration between world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// A march that uses up its steps without coming within MarchEpsilon of contact is reported as
    /// a miss, which can end a long grazing ray.
    /// </summary>
    private const int MarchSteps = 96;
    private const float MarchEpsilon = 1e-4f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment shrunk to a point would divide by zero below.
        if (lengthSquared < 1e-12f)
            return a;
        // Projects p on the line and clamps to the ends: for a segment from x = 0 to x = 4 and p
        // at x = 6, 24 / 16 = 1.5 becomes 1, the far end.
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>The closest points between two segments, first on the first segment.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        // The parameters s and t run from 0 to 1 along the first and second segment. Segments of
        // almost no length are handled as points first, since a and e are divisors later.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
            return (p1, p2);
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // A denominator near zero means the segments are parallel, where many pairs are
                // equally near, so s starts at 0 and the steps below correct it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s must be found again for
                // that end. Segments x = 0 to 2 and x = 3 to 5 at y = 0 and y = 1 start with s = 0
                // and t = -1.5; t becomes 0 and s becomes 1, joining the near ends.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>The nearest surface point and its outward normal, also from inside; the distance is negative inside.</summary>
    public static Vector3 SurfacePoint(in WorldShape shape, Vector3 point, out Vector3 normal, out float signedDistance)
    {
        if (shape.Kind == ShapeKind.HeightField)
            return HeightFieldMath.SurfacePoint(shape, point, out normal, out signedDistance);
        if (shape.Kind == ShapeKind.Round)
        {
            var core = ClosestOnSegment(shape.A, shape.B, point);
            var offset = point - core;
            var distance = offset.Length();
            // A point on the core has no direction away from it, so up is used to keep the normal
            // at unit length.
            normal = distance > 1e-6f ? offset / distance : Vectors.Up;
            signedDistance = distance - shape.Radius;
            return core + normal * shape.Radius;
        }
        // Works in the box's own frame, where the faces are axis-aligned, and rotates the results
        // back to the world.
        var inverse = Quaternion.Inverse(shape.Rotation);
        var local = inverse.Rotate(point - shape.Center);
        var h = shape.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        // A point exactly on a face is unchanged by the clamp and goes to the inside branch, so
        // the division by the distance never meets zero.
        if (clamped != local)
        {
            var away = local - clamped;
            signedDistance = away.Length();
            normal = shape.Rotation.Rotate(away / signedDistance);
            return shape.Center + shape.Rotation.Rotate(clamped);
        }
        // Inside, the components of q are zero or negative and the largest marks the nearest face.
        // For half extents (1, 2, 3) and local (0.5, 0, 0), q is (-0.5, -2, -3), so the X face
        // wins with distance -0.5.
        var q = Vector3.Abs(local) - h;
        var axis = q.X >= q.Y && q.X >= q.Z ? 0 : q.Y >= q.Z ? 1 : 2;
        var localNormal = Vector3.Zero;
        // Zero counts as positive, so the centre of a box still gets a real normal.
        localNormal[axis] = local[axis] >= 0f ? 1f : -1f;
        var surface = local;
        surface[axis] = localNormal[axis] * h[axis];
        signedDistance = q[axis];
        normal = shape.Rotation.Rotate(localNormal);
        return shape.Center + shape.Rotation.Rotate(surface);
    }

    public static float SignedDistance(in WorldShape shape, Vector3 point)
    {
        SurfacePoint(shape, point, out _, out var distance);
        return distance;
    }

    /// <summary>The nearest point of the shape; a point inside is its own answer.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        var surface = SurfacePoint(shape, point, out _, out var distance);
        return distance <= 0f ? point : surface;
    }

    /// <summary>A ray from outside the shape; rays that start inside miss, as a wall seen from within is not hit.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.HeightField)
            return HeightFieldMath.Raycast(shape, origin, direction, maxDistance, out distance, out normal);
        if (shape.Kind == ShapeKind.Box)
            return RayBox(shape, origin, direction, maxDistance, out distance, out normal);
        // Equal ends make a sphere, which has an exact solution; a capsule is marched with radius
        // zero.
        if (shape.A == shape.B)
            return RaySphere(shape.A, shape.Radius, origin, direction, maxDistance, out distance, out normal);
        return March(shape, origin, direction, 0f, maxDistance, out distance, out normal, out _);
    }

    /// <summary>A sphere swept along a ray; one that starts touching the shape hits at distance zero.</summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.HeightField)
            return HeightFieldMath.SphereCast(shape, origin, radius, direction, maxDistance, out distance, out point, out normal);
        // Sweeping a sphere against a sphere equals casting a ray at one with the radii added.
        // RaySphere rejects a start that is inside or touching, so such starts go to March, which
        // reports them as hits at zero.
        if (shape.Kind == ShapeKind.Round && shape.A == shape.B && SignedDistance(shape, origin) > radius)
        {
            var found = RaySphere(shape.A, shape.Radius + radius, origin, direction, maxDistance, out distance, out normal);
            // The normal comes from the enlarged sphere, but the contact lies on the real one,
            // hence shape.Radius alone.
            point = found ? shape.A + normal * shape.Radius : default;
            return found;
        }
        return March(shape, origin, direction, radius, maxDistance, out distance, out normal, out point);
    }

    /// <summary>How far the first shape must move along the normal to leave the second; false when apart.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.HeightField || b.Kind == ShapeKind.HeightField)
            return HeightFieldMath.Penetration(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            // Rounded shapes overlap when their cores are nearer than the sum of the radii: radii
            // of 0.5 with cores 0.8 apart give depth 0.2. Mere touching gives zero and does not
            // count.
            var (onA, onB) = ClosestSegmentSegment(a.A, a.B, b.A, b.B);
            var offset = onA - onB;
            var distance = offset.Length();
            normal = distance > 1e-6f ? offset / distance : Vectors.Up;
            depth = a.Radius + b.Radius - distance;
            return depth > 0f;
        }
        if (a.Kind == ShapeKind.Round)
            return RoundInBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Round)
        {
            var found = RoundInBox(b, a, out normal, out depth);
            // RoundInBox reports how the round shape must move, but here the box is the first
            // shape, so the direction is reversed.
            normal = -normal;
            return found;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    private static bool RoundInBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var core = NearestOnSegmentToBox(round.A, round.B, box);
        SurfacePoint(box, core, out normal, out var distance);
        // The distance is negative when the core point is inside the box, which adds to the depth:
        // radius 0.5 and a point 0.2 inside give 0.7.
        depth = round.Radius - distance;
        return depth > 0f;
    }

    /// <summary>Alternating projection between a segment and a box converges on their nearest points, both being convex.</summary>
    private static Vector3 NearestOnSegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var s = (a + b) * 0.5f;
        if (a == b)
            return a;
        // Eight rounds bound the cost; the loop usually ends sooner, once s moves less than about
        // 0.00001. A point inside the box is its own closest point, so it ends the search at once.
        for (var i = 0; i < 8; i++)
        {
            var q = ClosestPoint(box, s);
            var next = ClosestOnSegment(a, b, q);
            if (Vector3.DistanceSquared(next, s) < 1e-10f)
                return next;
            s = next;
        }
        return s;
    }

    /// <summary>
    /// Separating axis test: two boxes are apart exactly when their projections are disjoint on a
    /// face normal of either or on a cross product of their edges, at most 3 + 3 + 9 = 15 axes.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        // System.Numerics matrices transform row vectors, so the rows are the box's local axes in
        // world space.
        Span<Vector3> ua = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> ub = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            axes[count++] = ua[i];
            axes[count++] = ub[i];
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(ua[i], ub[j]);
                // Parallel edges give a cross product near zero that cannot be normalised, and the
                // face axes already cover that case.
                if (cross.LengthSquared() > 1e-8f)
                    axes[count++] = Vector3.Normalize(cross);
            }
        }
        var between = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vectors.Up;
        for (var i = 0; i < count; i++)
        {
            var axis = axes[i];
            var ra = Project(ua, a.HalfExtents, axis);
            var rb = Project(ub, b.HalfExtents, axis);
            var gap = Vector3.Dot(between, axis);
            // Half-widths of 1 and 1 with centres 1.5 apart along the axis overlap by 0.5. A
            // result of zero or less on one axis proves the boxes apart.
            var overlap = ra + rb - MathF.Abs(gap);
            if (overlap <= 0f)
                return false;
            // The axis of least overlap gives the shortest way out. Strict comparison keeps the
            // earlier axis on a tie, and face normals come before edge pairs.
            if (overlap < depth)
            {
                depth = overlap;
                // Orients the axis from b towards a, so that moving along it takes a away.
                normal = gap >= 0f ? axis : -axis;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis.
    /// </summary>
    private static float Project(ReadOnlySpan<Vector3> basis, Vector3 half, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(basis[0], axis)) * half.X + MathF.Abs(Vector3.Dot(basis[1], axis)) * half.Y
        + MathF.Abs(Vector3.Dot(basis[2], axis)) * half.Z;

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        if (c <= 0f)
            return false;
        var b = Vector3.Dot(oc, direction);
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        // The smaller root is the entry point. From 5 away and straight at a sphere of radius 1, b
        // = -5 and c = 24, so the distance is 5 - 1 = 4. A sphere behind the origin gives a
        // negative value and misses.
        distance = -b - MathF.Sqrt(discriminant);
        if (distance < 0f || distance > maxDistance)
            return false;
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var inverse = Quaternion.Inverse(box.Rotation);
        var o = inverse.Rotate(origin - box.Center);
        var d = inverse.Rotate(direction);
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var enterAxis = -1;
        // Clips the ray against three pairs of faces; it is inside the box between the latest
        // entry and the earliest exit. From x = -5 along +X at half extent 1, it enters at 4 and
        // leaves at 6.
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to a pair of faces never crosses them, so it either stays between
            // them or misses.
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(o[axis]) > h[axis])
                    return false;
                continue;
            }
            var t1 = (-h[axis] - o[axis]) / d[axis];
            var t2 = (h[axis] - o[axis]) / d[axis];
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        // A negative entry means the origin is inside the box or beyond it, and both count as
        // misses.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
            return false;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = enter;
        normal = box.Rotation.Rotate(localNormal);
        return true;
    }

    /// <summary>Sphere tracing: exact for convex shapes, since the distance never overshoots the surface.</summary>
    private static bool March(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        var start = SurfacePoint(shape, origin, out normal, out var gap);
        // A start in contact is a miss for a ray but a hit at zero for a swept sphere, whose
        // normal then points back along the motion.
        if (gap - radius <= 0f)
        {
            point = radius > 0f ? start : default;
            normal = -direction;
            return radius > 0f;
        }
        var t = 0f;
        for (var i = 0; i < MarchSteps; i++)
        {
            var p = origin + direction * t;
            point = SurfacePoint(shape, p, out normal, out gap);
            var step = gap - radius;
            if (step < MarchEpsilon)
            {
                distance = t;
                return true;
            }
            // Nothing lies nearer than the gap, so the whole step is free: radius 0.5 with a gap
            // of 3 advances 2.5.
            t += step;
            if (t > maxDistance)
                break;
        }
        point = default;
        return false;
    }
}
