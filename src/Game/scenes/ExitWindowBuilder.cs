/*
 * Keeps the exit controller on a full-size root under the canvas, builds the question window
 * inside it, and hands the controller to the HUD's panels controller.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the in-game exit question that the back key opens over the HUD.</summary>
internal static class ExitWindowBuilder
{
    public static void Build(Transform canvas, GUIPanelsController panels)
    {
        var root = new GameObject("ExitPanel", canvas);
        RectTransform.Of(root).Stretch();
        var exit = root.AddComponent<ExitWindowController>();
        var (window, panel) = MenuWidgets.Window("ExitWindow", root.Transform, "Hud_ExitQuestion", new Vector2(560f, 260f));
        var leave = UiBuilder.Button("ExitYesButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(-125f, -60f), "Hud_ExitYes", UiBuilder.Blood);
        // Both answers go to the same handler, true to leave and false to stay.
        leave.OnClick += () => exit.OnExitButtonClick(true);
        var stay = UiBuilder.Button("ExitNoButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(125f, -60f), "Hud_ExitNo", MenuWidgets.ButtonColor);
        stay.OnClick += () => exit.OnExitButtonClick(false);
        // Only the window is switched off; the root stays active, so the controller is awake to
        // open it.
        window.SetActive(false);
        exit.exitWindow = window;
        panels.exitPanel = exit;
    }
}
