/*
 * Drives the HUD layout editor with real pointer input: open it, drag the shoot button twice,
 * close it, fire from the new place, then open the map again. Positions are compared as centres of
 * the controls' pixel rectangles, so the helpers look each control up afresh by name after the map
 * is rebuilt.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests.UI;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map's HUD as the game builds it lets the player move his controls and keeps them where he left them.</summary>
public sealed class HudLayoutEditorTests : UiTest
{
    [Fact]
    public void ControlsDraggedInTheEditorAreStoredWithEveryDragAndComeBackOnTheNextMap()
    {
        UserGameSettings.Settings = new UserGameSettingsData { language = (int)GameLanguage.English };
        OpenMap();
        var home = Centre("ShootButton");

        ClickOn("HudLayoutButton");
        Assert.True(Find("HudLayoutDoneButton").GameObject.ActiveInHierarchy);
        // The second drag starts where the first ended. The moves add up: (-200, -100) and then
        // (-100, 0) make (-300, -100) from home.
        DragFrom(home, home + new Vector2(-200f, -100f));
        DragFrom(home + new Vector2(-200f, -100f), home + new Vector2(-300f, -100f));
        ClickOn("HudLayoutDoneButton");

        var moved = home + new Vector2(-300f, -100f);
        AssertNear(moved, Centre("ShootButton"));
        // What is stored is the offset from the control's home, not its place on the screen.
        Assert.Equal(-300f, Preferences.GetFloat("ShootButton_x"), 1);
        Assert.False(Find("HudLayoutDoneButton").GameObject.ActiveInHierarchy);

        // pressing where the control now stands fires it, not the editor's handle
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, moved, true));
        // Read while the pointer is still down, because the input stands for a held button.
        Assert.True(EngineObject.FindFirstObjectByType<MobileControlsController>()!.ShootInput);
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, moved, false));

        OpenMap();
        AssertNear(moved, Centre("ShootButton"));
    }

    private void OpenMap()
    {
        MapWorld.OpenWithLocalPlayer();
        // Input is sent only after the loading bar has gone, so each test step starts from a
        // usable HUD.
        TickUntil(() => !GUIManager.Instance!.LoadingScreenController!.loadingBar!.GameObject.ActiveInHierarchy,
            "the map's loading screen hides", seconds: 1f / 60f);
    }

    private static void ClickOn(string name)
    {
        var at = Centre(name);
        Click(at.X, at.Y);
    }

    private static Vector2 Centre(string name) => Find(name).PixelRect.Center;

    /// <summary>
    /// Inactive objects are included so that the hidden Done button can be checked. Single throws
    /// unless exactly one match exists, and the loaded-scene condition leaves out objects whose
    /// scene is not loaded.
    /// </summary>
    private static RectTransform Find(string name) =>
        EngineObject.FindObjectsByType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name && r.GameObject.Scene.IsLoaded);

    /// <summary>
    /// Allows less than one pixel of difference.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, was {actual}");
}
