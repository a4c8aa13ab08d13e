/*
 * Draws the active particle systems that pass the camera's layer, distance and frustum tests, as
 * alpha-blended cubes in a 3D pass of its own.
 */
using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine;
using Raylib_cs;
using Camera = Hollowtown.Engine.Camera;

namespace Hollowtown.Desktop.World;

/// <summary>Draws live particles as small unlit cubes blended over the lit scene, keeping the scene's depth but writing none.</summary>
internal static class ParticleDrawer
{
    public static void Draw(Camera camera)
    {
        var systems = ParticleSystem.ActiveSystems;
        if (systems.Count == 0)
            return;
        Raylib.BeginMode3D(SceneRenderer.ViewOf(camera));
        Raylib.BeginBlendMode(BlendMode.Alpha);
        // Particles are still tested against the scene's depth, but do not hide one another by
        // writing theirs.
        Rlgl.DisableDepthMask();
        foreach (var system in systems)
        {
            if (system.ParticleCount == 0 || !Layers.Contains(camera.cullingMask, system.GameObject.Layer)
                || !RenderQuality.IsWithinDrawDistance(camera, system.Bounds) || !ViewFrustum.Sees(camera, system.Bounds))
                continue;
            foreach (var particle in system.Particles)
            {
                var (size, color) = system.Look(particle);
                Raylib.DrawCube(RaylibConvert.Point(particle.Position), size, size, size, RaylibConvert.Color(color));
            }
        }
        // Cubes are only queued until the batch is flushed, so this must come before the depth
        // mask returns, or they would be drawn with depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
    }
}
