using System.Numerics;

namespace Hollowtown.Game.Core.TarvikExtensions;

public static class Vector3Extensions
{
    /// <summary>The point turned around the pivot by Euler angles in degrees (about z, then x, then y).</summary>
    public static Vector3 RotatePointAroundPivot(this Vector3 point, Vector3 pivot, Vector3 angles)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(angles.Y), float.DegreesToRadians(angles.X), float.DegreesToRadians(angles.Z));
        return Vector3.Transform(point - pivot, rotation) + pivot;
    }
}
