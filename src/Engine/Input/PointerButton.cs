namespace Hollowtown.Engine;

/// <summary>The mouse buttons the game reads.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
