/*
 * Keeps in one place the strings through which code reaches the animator controller's parameters,
 * so that callers share a single spelling. The values have to match the names in the controller
 * itself; the compiler can't check that, and changing a constant alone breaks the link.
 */
namespace Hollowtown.Game.Player;

/// <summary>The parameter names the player's animator controller uses.</summary>
public static class PlayerAnimatorParameters
{
    public const string MoveMagnitude = "MoveMagnitude";
    public const string MoveAngle = "MoveAngle";
    public const string SpeedPercentage = "SpeedPercentage";
    public const string IsSprinting = "IsSprinting";
    public const string StopDir = "StopDir";
    public const string HorAimAngle = "HorAimAngle";
    public const string VerAimAngle = "VerAimAngle";
    public const string RotationY = "RotationY";
    public const string ItemType = "ItemType";
    public const string ItemAction = "ItemAction";
    public const string IsZoom = "IsZoom";
    public const string IsDead = "IsDead";
    public const string Grounded = "Grounded";
    public const string CampfireRest = "CampfireRest";
    public const string Shot = "Shot";
    public const string ReloadSpeedMultiplier = "ReloadSpeedMultiplier";
    /// <summary>The move direction split over the body's axes, which the locomotion blend reads.</summary>
    public const string MoveX = "MoveX";
    public const string MoveY = "MoveY";
    /// <summary>
    /// Here the constant's name differs from its text: the string is "Death", without "State".
    /// </summary>
    public const string DeathState = "Death";
}
