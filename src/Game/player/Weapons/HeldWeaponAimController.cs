using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>
/// Points the firearm in the hand at the player's aim point after the pose is set, so the muzzle (where the shot starts)
/// faces the target in every pose; an aim point behind the character leaves the gun along the body's front.
/// </summary>
public sealed class HeldWeaponAimController : Component
{
    /// <summary>Cosine of the widest angle from the body's front at which the gun still follows the aim point.</summary>
    public float followCosine = 0.2f;
    public InventoryController? inventory;
    public PlayerController? player;

    protected override void LateUpdate()
    {
        if (inventory?.SelectedItem is not FirearmBehavior gun || !gun.GameObject.ActiveInHierarchy || player is null)
            return;
        var bodyFront = Transform.Forward with { Y = 0f };
        var toTarget = player.LookAtPoint - gun.Transform.Position;
        if (toTarget.LengthSquared() < 0.01f || bodyFront.LengthSquared() < 1e-6f)
            return;
        var direction = Vector3.Normalize(toTarget);
        if (Vector3.Dot(direction, Vector3.Normalize(bodyFront)) < followCosine)
            direction = Vector3.Normalize(bodyFront);
        gun.Transform.Rotation = Rotations.LookRotation(direction);
    }
}
