using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One pointer this frame: screen pixels from the top-left, the move since last frame, and its phase.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase, bool IsPressed)
{
    /// <summary>Pressed now or released this frame, as a touch would be reported.</summary>
    public bool IsTouch => IsPressed || Phase == PointerPhase.Ended;
}
