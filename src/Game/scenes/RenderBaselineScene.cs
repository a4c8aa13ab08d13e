using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The least a frame can be: thirty lit boxes and one line of text, so the game's frame time can be set beside
/// what this machine draws at all.
/// </summary>
public static class RenderBaselineScene
{
    public const string Name = "RenderBaseline";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        for (var i = 0; i < 30; i++)
        {
            var box = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Box", new Color(0.3f + i % 3 * 0.2f, 0.35f, 0.5f - i % 2 * 0.2f));
            box.Transform.Position = new Vector3(i % 6 * 2f - 5f, 0.5f + i / 6 * 1.5f, 6f);
        }
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 3.5f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 3.5f, 6f));
        var canvas = UiBuilder.Canvas("BaselineCanvas");
        var line = UiBuilder.Label("BaselineText", canvas.Transform, 20f, TextAnchor.UpperLeft, UiBuilder.Pale);
        RectTransform.Of(line.GameObject).Place(new Vector2(0f, 0f), new Vector2(400f, 30f), new Vector2(210f, 25f), new Vector2(0.5f, 0.5f));
        line.Text = "Thirty lit boxes and one line of text";
    }
}
