using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Distances, rays, sweeps and contacts against a height field: a solid from the field's base up to its surface.
/// Distances above the surface are measured to the tangent plane under the point, which is exact on flat ground and
/// close on the gentle slopes a terrain has.
/// </summary>
internal static class HeightFieldMath
{
    private const int BisectSteps = 16;

    public static Vector3 SurfacePoint(in WorldShape field, Vector3 point, out Vector3 normal, out float signedDistance)
    {
        var x = Math.Clamp(point.X, field.A.X, field.B.X);
        var z = Math.Clamp(point.Z, field.A.Z, field.B.Z);
        var height = SurfaceHeight(field, x, z, out var up);
        if (x != point.X || z != point.Z)
        {
            // beside the footprint: the nearest point of the field's side wall or rim
            var rim = new Vector3(x, Math.Clamp(point.Y, field.A.Y, height), z);
            var away = point - rim;
            signedDistance = away.Length();
            normal = signedDistance > 1e-6f ? away / signedDistance : up;
            return rim;
        }
        normal = up;
        signedDistance = (point.Y - height) * up.Y;
        return point - up * signedDistance;
    }

    /// <summary>A ray from above the surface, stepped at half a grid square and refined by halving where it goes under.</summary>
    public static bool Raycast(in WorldShape field, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Gap(field, origin) <= 0f && Inside(field, origin))
            return false;
        if (!Clip(field, origin, direction, 0f, maxDistance, out var enter, out var leave))
            return false;
        var step = Step(field, direction, 0.5f);
        var t = enter;
        var gap = Gap(field, origin + direction * t);
        if (gap <= 0f)
        {
            // entered through a side wall
            distance = t;
            normal = Vector3.Normalize(new Vector3(-direction.X, 0f, -direction.Z) + new Vector3(0f, 1e-4f, 0f));
            return true;
        }
        while (t < leave)
        {
            var next = MathF.Min(t + step, leave);
            if (Gap(field, origin + direction * next) <= 0f)
            {
                distance = Bisect(field, origin, direction, t, next, 0f);
                SurfaceHeight(field, origin.X + direction.X * distance, origin.Z + direction.Z * distance, out normal);
                return true;
            }
            t = next;
        }
        return false;
    }

    /// <summary>A sphere swept along a ray; one that starts touching the field hits at distance zero.</summary>
    public static bool SphereCast(in WorldShape field, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = SurfacePoint(field, origin, out normal, out var gap);
        if (gap - radius <= 0f)
        {
            normal = -direction;
            return true;
        }
        if (!Clip(field, origin, direction, radius, maxDistance, out var enter, out var leave))
            return false;
        var step = MathF.Min(radius * 0.5f, Step(field, direction, 0.5f));
        for (var t = enter; t < leave;)
        {
            var next = MathF.Min(t + MathF.Max(step, 1e-3f), leave);
            if (Distance(field, origin + direction * next) - radius <= 0f)
            {
                distance = Bisect(field, origin, direction, t, next, radius);
                point = SurfacePoint(field, origin + direction * distance, out normal, out _);
                return true;
            }
            t = next;
        }
        point = default;
        return false;
    }

    /// <summary>How far the first shape must move along the normal to leave the second, where one of them is a field.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vectors.Up;
        depth = 0f;
        if (a.Kind == ShapeKind.HeightField && b.Kind == ShapeKind.HeightField)
            return false;
        if (a.Kind == ShapeKind.HeightField)
        {
            var found = Penetration(b, a, out normal, out depth);
            normal = -normal;
            return found;
        }
        return a.Kind == ShapeKind.Round ? RoundIn(a, b, out normal, out depth) : BoxIn(a, b, out normal, out depth);
    }

    private static bool RoundIn(in WorldShape round, in WorldShape field, out Vector3 normal, out float depth)
    {
        var samples = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(round.A, round.B) / (Cell(field) * 0.5f)));
        var nearest = float.PositiveInfinity;
        normal = Vectors.Up;
        for (var i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(round.A, round.B, (float)i / samples);
            SurfacePoint(field, p, out var n, out var d);
            if (d < nearest)
            {
                nearest = d;
                normal = n;
            }
        }
        depth = round.Radius - nearest;
        return depth > 0f;
    }

    private static bool BoxIn(in WorldShape box, in WorldShape field, out Vector3 normal, out float depth)
    {
        depth = 0f;
        normal = Vectors.Up;
        var h = box.HalfExtents;
        for (var corner = 0; corner < 9; corner++)
        {
            var local = corner == 8 ? Vector3.Zero
                : new Vector3((corner & 1) == 0 ? -h.X : h.X, (corner & 2) == 0 ? -h.Y : h.Y, (corner & 4) == 0 ? -h.Z : h.Z);
            SurfacePoint(field, box.Center + box.Rotation.Rotate(local), out var n, out var d);
            if (-d > depth)
            {
                depth = -d;
                normal = n;
            }
        }
        return depth > 0f;
    }

    private static float SurfaceHeight(in WorldShape field, float x, float z, out Vector3 normal)
    {
        var data = field.Heights!;
        var size = data.Size;
        var nx = (x - field.A.X) / size.X;
        var nz = (z - field.A.Z) / size.Z;
        normal = data.GetInterpolatedNormal(nx, nz);
        return field.A.Y + data.GetInterpolatedHeight(nx, nz);
    }

    private static bool Inside(in WorldShape field, Vector3 p) =>
        p.X >= field.A.X && p.X <= field.B.X && p.Z >= field.A.Z && p.Z <= field.B.Z && p.Y >= field.A.Y;

    /// <summary>Height above the surface straight down; beside the footprint, positive (nothing is there).</summary>
    private static float Gap(in WorldShape field, Vector3 p) =>
        Inside(field, p) ? p.Y - HeightAt(field, p.X, p.Z) : 1f;

    private static float HeightAt(in WorldShape field, float x, float z)
    {
        var data = field.Heights!;
        return field.A.Y + data.GetInterpolatedHeight((x - field.A.X) / data.Size.X, (z - field.A.Z) / data.Size.Z);
    }

    private static float Distance(in WorldShape field, Vector3 p)
    {
        SurfacePoint(field, p, out _, out var d);
        return d;
    }

    private static float Cell(in WorldShape field)
    {
        var data = field.Heights!;
        return MathF.Min(data.Size.X, data.Size.Z) / (data.HeightmapResolution - 1);
    }

    /// <summary>The ray length that covers a share of a grid square across the ground.</summary>
    private static float Step(in WorldShape field, Vector3 direction, float share)
    {
        var across = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Cell(field) * share / MathF.Max(across, 0.05f);
    }

    /// <summary>The span of the ray inside the field's box grown by a margin, limited to the ray's length.</summary>
    private static bool Clip(in WorldShape field, Vector3 origin, Vector3 direction, float margin, float maxDistance, out float enter, out float leave)
    {
        enter = 0f;
        leave = maxDistance;
        var min = field.A - new Vector3(margin);
        var max = field.B + new Vector3(margin);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                    return false;
                continue;
            }
            var t1 = (min[axis] - origin[axis]) / direction[axis];
            var t2 = (max[axis] - origin[axis]) / direction[axis];
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
        }
        return enter <= leave;
    }

    /// <summary>Halves the span between a free and a touching point of the ray towards the first touch.</summary>
    private static float Bisect(in WorldShape field, Vector3 origin, Vector3 direction, float free, float touching, float radius)
    {
        for (var i = 0; i < BisectSteps; i++)
        {
            var middle = (free + touching) * 0.5f;
            var p = origin + direction * middle;
            var apart = radius > 0f ? Distance(field, p) - radius > 0f : Gap(field, p) > 0f;
            if (apart)
                free = middle;
            else
                touching = middle;
        }
        return touching;
    }
}
