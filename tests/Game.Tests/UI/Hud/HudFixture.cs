/*
 * Builds the scene shared by the HUD tests: a tagged main camera, a canvas and the HUD root under
 * it, then enemies on request.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

/// <summary>A main camera at the origin looking along +Z and the HUD built under a canvas.</summary>
internal static class HudFixture
{
    public static GUIManager Build()
    {
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = new GameObject("HudCanvas").AddComponent<Canvas>();
        RectTransform.Of(canvas.GameObject);
        return HudRootBuilder.Build(canvas.Transform);
    }

    /// <summary>
    /// Returns the stats next to the transform, so a test can pass both to the manager and later
    /// move the enemy.
    /// </summary>
    public static (Transform Enemy, FakeEnemyStats Stats) Enemy(Vector3 position, string name = "Zombie")
    {
        var enemy = new GameObject(name);
        enemy.Transform.Position = position;
        return (enemy.Transform, enemy.AddComponent<FakeEnemyStats>());
    }
}
