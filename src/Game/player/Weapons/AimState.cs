namespace Hollowtown.Game.Player.Weapons;

/// <summary>Whether the local player's camera is zoomed in to aim; the camera rig writes it, firearms read it.</summary>
public static class AimState
{
    public static bool IsZoomed { get; set; }
}
