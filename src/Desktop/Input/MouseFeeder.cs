/*
 * Copies the latched button states and raylib's mouse movement into MouseInput once a frame, so
 * ShortClicks.Poll has to run earlier in the same frame.
 */
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Input;

/// <summary>Feeds raylib's mouse buttons and raw movement into the engine and applies the game's cursor capture.</summary>
internal static class MouseFeeder
{
    /// <summary>
    /// Last capture state applied to raylib; comparing against it means the cursor calls run only
    /// when the game's wish changes.
    /// </summary>
    private static bool captured;

    public static void Poll()
    {
        MouseInput.BeginFrame();
        MouseInput.SetButton(PointerButton.Left, ShortClicks.IsDown(Raylib_cs.MouseButton.Left));
        MouseInput.SetButton(PointerButton.Right, ShortClicks.IsDown(Raylib_cs.MouseButton.Right));
        MouseInput.SetButton(PointerButton.Middle, ShortClicks.IsDown(Raylib_cs.MouseButton.Middle));
        MouseInput.AddDelta(Raylib.GetMouseDelta());
        if (MouseInput.IsCursorCaptured == captured)
            return;
        captured = MouseInput.IsCursorCaptured;
        if (captured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }
}
