using System.Numerics;

namespace Hollowtown.Game.Player;

/// <summary>An on-screen stick's direction: x right, y up, at most length 1.</summary>
public interface IJoystick
{
    float Horizontal { get; }

    float Vertical { get; }

    Vector2 Direction { get; }
}
