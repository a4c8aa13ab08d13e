/*
 * Turns the calls that animation clips make by method name into C# events, so that other
 * components can subscribe without touching the clips. Each method raises one event through a
 * null-conditional call, so a clip may fire with no subscriber attached.
 */
namespace Hollowtown.Game.Player;

/// <summary>Relays the events that the player's clips raise by name.</summary>
public sealed class PlayerAnimatorEvents : Hollowtown.Engine.Component, Weapons.IMeleeAttackEvents
{
    public event Action? onWeaponSwap;
    public event Action? onWeaponSwapEnd;
    public event Action? onFinishReload;
    public event Action? onStepLeftFoot;
    public event Action? onStepRightFoot;
    public event Action? onStepBackRight;
    public event Action? onStepBackLeft;
    public event Action? onRespawned;
    public event Action? onCampfireRest;

    public event Action? OnMeleeAttackStart;

    public event Action? OnMeleeAttackEnd;

    /// <summary>
    /// The clips find these methods by name, so a rename here compiles but cuts the clip off from
    /// its event.
    /// </summary>
    public void WeaponSwap() => onWeaponSwap?.Invoke();

    public void WeaponSwapEnd() => onWeaponSwapEnd?.Invoke();

    public void WeaponFinishReload() => onFinishReload?.Invoke();

    public void StepRight() => onStepRightFoot?.Invoke();

    public void StepLeft() => onStepLeftFoot?.Invoke();

    public void StepBackRight() => onStepBackRight?.Invoke();

    public void StepBackLeft() => onStepBackLeft?.Invoke();

    public void StartMeleeAttack() => OnMeleeAttackStart?.Invoke();

    /// <summary>
    /// PlayerController answers this event with the same handler as onFinishReload.
    /// </summary>
    public void EndMeleeAttack() => OnMeleeAttackEnd?.Invoke();

    public void CampfireRest() => onCampfireRest?.Invoke();

    public void Respawned() => onRespawned?.Invoke();
}
