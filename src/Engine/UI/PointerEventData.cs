using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>One pointer's state as the event system passes it to handlers.</summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen pixels from the top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer, or none.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press, or none.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when it was pressed.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press became a drag of something else, so releasing does not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The event was handled; a pass-through overlay sets it when it forwards a click.</summary>
    public bool Used { get; set; }
}
