/*
 * Switches the shared PlayerSaveController.IsPlaying flag off when the trigger reports an entry
 * and back on at an exit. Start subscribes to the trigger and OnDestroy unsubscribes.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression;

/// <summary>An area where the local player's play-time points refill instead of draining.</summary>
public sealed class PlayerRestAreaController : Component
{
    public LocalPlayerTriggerEvents? trigger;

    public void PlayerEnterRestArea() => PlayerSaveController.IsPlaying = false;

    public void PlayerExitRestArea() => PlayerSaveController.IsPlaying = true;

    protected override void Start()
    {
        if (trigger is null)
            return;
        trigger.OnEnter += Entered;
        trigger.OnExit += Left;
    }

    protected override void OnDestroy()
    {
        // Must still be the trigger that Start subscribed to, or the handlers stay attached to the
        // earlier one.
        if (trigger is null)
            return;
        trigger.OnEnter -= Entered;
        trigger.OnExit -= Left;
    }

    private void Entered(Collider other) => PlayerEnterRestArea();

    private void Left(Collider other) => PlayerExitRestArea();
}
