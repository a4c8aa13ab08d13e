using System.Numerics;
using EngineColor = Hollowtown.Engine.Color;

namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The engine's frame is left-handed (Z forward) and raylib's is right-handed, so positions cross with Z mirrored;
/// raylib's matrices take column vectors where the engine's take row vectors.
/// </summary>
internal static class RaylibConvert
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 enginePoint) => enginePoint with { Z = -enginePoint.Z };

    /// <summary>A raylib model matrix from an engine local-to-world matrix (mirrored on both sides, so winding is kept).</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(mirror * engineLocalToWorld * mirror);

    public static Raylib_cs.Color Color(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
