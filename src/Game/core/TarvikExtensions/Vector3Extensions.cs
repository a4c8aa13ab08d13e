using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core.TarvikExtensions;

public static class Vector3Extensions
{
    /// <summary>The point turned around the pivot by Euler angles in degrees.</summary>
    public static Vector3 RotatePointAroundPivot(this Vector3 point, Vector3 pivot, Vector3 angles) =>
        Vector3.Transform(point - pivot, Rotations.Euler(angles)) + pivot;
}
