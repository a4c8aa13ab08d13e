using Raylib_cs;

namespace Hollowtown.Desktop.Input;

/// <summary>The mouse buttons once a frame, with presses shorter than a frame kept; both input feeders read these.</summary>
internal static class ShortClicks
{
    private static readonly PressLatch left = new();
    private static readonly PressLatch right = new();
    private static readonly PressLatch middle = new();
    private static X11RawButtons? raw;
    private static bool opened;

    public static void Poll()
    {
        if (!opened)
        {
            opened = true;
            raw = X11RawButtons.TryOpen();
        }
        raw?.Drain();
        // presses outside the window's own area (its frame, another window) are not the game's
        var inside = Raylib.IsWindowFocused() && (Raylib.IsCursorOnScreen() || Raylib.IsCursorHidden());
        left.Next(Raylib.IsMouseButtonDown(MouseButton.Left), inside ? raw?.Presses(1) ?? 0 : 0);
        middle.Next(Raylib.IsMouseButtonDown(MouseButton.Middle), inside ? raw?.Presses(2) ?? 0 : 0);
        right.Next(Raylib.IsMouseButtonDown(MouseButton.Right), inside ? raw?.Presses(3) ?? 0 : 0);
    }

    public static bool IsDown(MouseButton button) => button switch
    {
        MouseButton.Left => left.IsDown,
        MouseButton.Right => right.IsDown,
        MouseButton.Middle => middle.IsDown,
        _ => false,
    };

    public static void Close()
    {
        raw?.Dispose();
        raw = null;
    }
}
