using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Pointers as the host reports them each frame: the mouse is pointer 0 (tracked while hovering too), touches
/// have their own ids. The mouse wheel stands in for a two-finger pinch.
/// </summary>
public static class PointerInput
{
    public const int MouseId = 0;

    private static readonly List<PointerState> pointers = [];

    /// <summary>Every pointer known this frame, in the order first seen.</summary>
    public static IReadOnlyList<PointerState> Pointers => pointers;

    public static float WheelDelta { get; private set; }

    /// <summary>The pinch of this frame: positive spreads (zooms in), as the wheel turned forward.</summary>
    public static float PinchDelta => WheelDelta;

    public static Vector2 MousePosition => TryGet(MouseId, out var mouse) ? mouse.Position : Vector2.Zero;

    public static int TouchCount => pointers.Count(static p => p.IsTouch);

    /// <summary>The touch at an index among the pointers pressed or released this frame.</summary>
    public static PointerState GetTouch(int index) => pointers.Where(static p => p.IsTouch).ElementAt(index);

    public static bool TryGet(int id, out PointerState state)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
            {
                state = pointer;
                return true;
            }
        }
        state = default;
        return false;
    }

    /// <summary>Starts the host's input step: forgets released touches and the last wheel turn.</summary>
    public static void BeginFrame()
    {
        WheelDelta = 0f;
        pointers.RemoveAll(static p => p.Id != MouseId && !p.IsPressed);
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            pointers[i] = p with { Delta = Vector2.Zero, Phase = PointerPhase.Stationary };
        }
    }

    /// <summary>Reports where a pointer is and whether it is pressed; the phase follows from the last report.</summary>
    public static void SetPointer(int id, Vector2 position, bool pressed)
    {
        var index = pointers.FindIndex(p => p.Id == id);
        var wasPressed = index >= 0 && pointers[index].IsPressed;
        var delta = index >= 0 ? position - pointers[index].Position : Vector2.Zero;
        var phase = (pressed, wasPressed) switch
        {
            (true, false) => PointerPhase.Began,
            (false, true) => PointerPhase.Ended,
            _ => delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved,
        };
        var state = new PointerState(id, position, delta, phase, pressed);
        if (index >= 0)
            pointers[index] = state;
        else
            pointers.Add(state);
    }

    public static void AddWheel(float delta) => WheelDelta += delta;

    public static void Reset()
    {
        pointers.Clear();
        WheelDelta = 0f;
    }
}
