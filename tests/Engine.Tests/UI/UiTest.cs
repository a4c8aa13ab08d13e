/*
 * Builds the world that the UI tests run in and drives it one frame at a time. The constructor
 * resets the static input, installs the test font metrics and creates the event system and canvas;
 * Dispose puts the statics back before the base class cleans up. Tests place widgets with Element
 * and WithImage, then act through Click and DragFrom, which are both sequences of Frame calls.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

/// <summary>A 1280 x 720 screen with one canvas at scale 1, an event system, fixed-width text and scripted pointers.</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest()
    {
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        KeyboardInput.Reset();
        FontMetrics.Install(new FixedWidthMetrics());
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The same size as the screen, so canvas coordinates can be used directly as pointer
        // positions.
        Canvas.referenceResolution = new Vector2(1280f, 720f);
        Tick();
    }

    protected Canvas Canvas { get; }

    /// <summary>An element with its top-left corner at a canvas point.</summary>
    protected static GameObject Element(string name, Transform parent, float x, float y, float width, float height)
    {
        var gameObject = new GameObject(name, parent);
        RectTransform.Of(gameObject).Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
        return gameObject;
    }

    protected static T WithImage<T>(GameObject gameObject) where T : Component, new()
    {
        gameObject.AddComponent<Image>();
        return gameObject.AddComponent<T>();
    }

    protected static void Frame(Action? input = null)
    {
        // Both inputs begin their frame before the script runs, so what it sets belongs to the
        // frame that the tick then handles.
        PointerInput.BeginFrame();
        KeyboardInput.BeginFrame();
        input?.Invoke();
        EngineLoop.Tick(0.02f);
    }

    protected static void Click(float x, float y, int pointer = PointerInput.MouseId)
    {
        // Press and release need a frame each; set within one frame, the release would overwrite
        // the press before the tick saw it.
        Frame(() => PointerInput.SetPointer(pointer, new Vector2(x, y), true));
        Frame(() => PointerInput.SetPointer(pointer, new Vector2(x, y), false));
    }

    protected static void DragFrom(Vector2 from, Vector2 to, int steps = 4)
    {
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, from, true));
        for (var i = 1; i <= steps; i++)
        {
            // The last step lands exactly on the end point, so the release that follows adds no
            // movement. A drag takes steps + 2 frames.
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Frame(() => PointerInput.SetPointer(PointerInput.MouseId, at, true));
        }
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, to, false));
    }

    public override void Dispose()
    {
        PointerInput.Reset();
        KeyboardInput.Reset();
        // The metrics are static and would otherwise carry over into tests outside this fixture.
        FontMetrics.Install(new ApproximateFontMetrics());
        base.Dispose();
    }
}
