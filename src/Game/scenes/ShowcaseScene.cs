/*
 * Builds a self-contained demo scene from primitive meshes, without loading assets. Register hands
 * Build to the SceneManager under the scene's name, so it must run before the scene can be loaded
 * by that name. Build sets fog and ambient light through the static RenderSettings, places the
 * objects and leaves the camera to a component that moves it on each update.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Scenes;

/// <summary>A small lit and fogged street corner: ground, crates, a figure and a slowly circling camera.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        // Linear fog grows from none at 8 units to full at 45. The figure's centre is about 9.3
        // units from the camera, so it gets (9.3 - 8) / 37, roughly 4 percent.
        RenderSettings.FogStartDistance = 8f;
        RenderSettings.FogEndDistance = 45f;
        RenderSettings.FogColor = new Color(0.42f, 0.45f, 0.47f);
        RenderSettings.AmbientLight = new Color(0.3f, 0.32f, 0.36f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.color = new Color(1f, 0.95f, 0.85f);

        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Plane, "Ground", new Color(0.28f, 0.3f, 0.27f));
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        var crates = new[] { (new Vector3(3f, 0.5f, 2f), 15f), (new Vector3(-2.5f, 0.75f, 4f), 40f), (new Vector3(1f, 0.4f, -3f), 70f), (new Vector3(-4f, 1f, -2f), 5f) };
        foreach (var (position, yaw) in crates)
        {
            var crate = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Crate", new Color(0.55f, 0.38f, 0.2f));
            crate.Transform.Position = position;
            // The edge is twice the height of the centre, so each crate rests on the ground: a
            // centre at 0.75 gives an edge of 1.5.
            crate.Transform.LocalScale = new Vector3(position.Y * 2f);
            crate.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        }

        var figure = MeshRenderer.CreatePrimitive(PrimitiveMesh.Capsule, "Figure", new Color(0.35f, 0.55f, 0.3f));
        figure.Transform.Position = new Vector3(0f, 1f, 0f);
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "Lamp", new Color(1f, 0.9f, 0.6f)).Transform.Position = new Vector3(0f, 3f, 6f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<OrbitCameraMotion>();
    }

    /// <summary>Circles the camera around the origin so the scene shows it is alive.</summary>
    private sealed class OrbitCameraMotion : Component
    {
        private const float Radius = 9f;
        private const float DegreesPerSecond = 12f;

        protected override void Update()
        {
            // The angle comes from the total game time, not from a sum of steps, so the frame rate
            // does not alter the path. At 12 degrees per second a full circle takes 30 seconds,
            // starting from 200 degrees.
            var angle = Time.GameTime * DegreesPerSecond;
            Transform.Position = Rotations.Euler(0f, angle + 200f, 0f).Rotate(new Vector3(0f, 0f, Radius)) + new Vector3(0f, 3.5f, 0f);
            Transform.LookAt(new Vector3(0f, 1f, 0f));
        }
    }
}
