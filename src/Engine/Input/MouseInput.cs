using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// The mouse's buttons and raw movement as the host reports them each frame, and whether the game wants the cursor
/// captured (hidden and held in the window, as mouse look needs).
/// </summary>
public static class MouseInput
{
    private const int ButtonCount = 3;

    private static readonly bool[] held = new bool[ButtonCount];
    private static readonly bool[] pressed = new bool[ButtonCount];
    private static readonly bool[] released = new bool[ButtonCount];

    /// <summary>The mouse's movement this frame in screen pixels, also while the cursor is captured.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Set by the game; the host hides and holds the cursor while it is true.</summary>
    public static bool IsCursorCaptured { get; set; }

    public static bool GetButton(PointerButton button) => held[(int)button];

    public static bool GetButtonDown(PointerButton button) => pressed[(int)button];

    public static bool GetButtonUp(PointerButton button) => released[(int)button];

    /// <summary>Starts the host's input step.</summary>
    public static void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Delta = Vector2.Zero;
    }

    public static void SetButton(PointerButton button, bool down)
    {
        var i = (int)button;
        if (down && !held[i])
            pressed[i] = true;
        else if (!down && held[i])
            released[i] = true;
        held[i] = down;
    }

    public static void AddDelta(Vector2 delta) => Delta += delta;

    public static void Reset()
    {
        Array.Clear(held);
        BeginFrame();
        IsCursorCaptured = false;
    }
}
