namespace Hollowtown.Engine;

/// <summary>Where a pointer is in its press: the values match the touch phases the game stores and compares.</summary>
public enum PointerPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
}
