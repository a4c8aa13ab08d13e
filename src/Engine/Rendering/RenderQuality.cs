using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>What each quality level changes in the world drawing: how many particles effects emit, how far renderers are drawn, how thick grass stands and whether edges are smoothed.</summary>
public static class RenderQuality
{
    private static readonly float[] particleScales = [0.35f, 0.65f, 1f];
    private static readonly float[] drawDistances = [80f, 160f, 400f];
    private static readonly float[] detailDensities = [0.25f, 0.5f, 1f];
    private static readonly bool[] antiAliasing = [false, true, true];

    /// <summary>The share of particles effects emit at the current level.</summary>
    public static float ParticleScale => particleScales[Level];

    /// <summary>How far from the camera renderers are drawn at the current level (never past the camera's far plane).</summary>
    public static float DrawDistance => drawDistances[Level];

    /// <summary>The share of a terrain's grass drawn at the current level.</summary>
    public static float DetailDensity => detailDensities[Level];

    /// <summary>Whether a level smooths edges by multisampling; the window is made with it, so a change shows at the next start.</summary>
    public static bool IsAntiAliased(int level) => antiAliasing[Math.Clamp(level, 0, antiAliasing.Length - 1)];

    public static bool IsWithinDrawDistance(Camera camera, Bounds bounds) => IsNear(camera, bounds, DrawDistance);

    /// <summary>Within the draw distance and nearer than the fog hides a lit surface; the scene's lit meshes are drawn only then.</summary>
    public static bool IsWithinSight(Camera camera, Bounds bounds) =>
        IsNear(camera, bounds, MathF.Min(DrawDistance, RenderSettings.FogHidesBeyond));

    private static bool IsNear(Camera camera, Bounds bounds, float distance)
    {
        // An orthographic view (the map picture) sees its whole box, however far from the eye, and is never fogged.
        if (camera.orthographic)
            return true;
        var eye = camera.Transform.Position;
        var reach = MathF.Min(camera.farClipPlane, distance);
        return Vector3.DistanceSquared(bounds.ClosestPoint(eye), eye) <= reach * reach;
    }

    private static int Level => Math.Clamp(QualitySettings.Level, 0, particleScales.Length - 1);
}
