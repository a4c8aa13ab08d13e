/*
 * Offers an interaction to the local player's IInteracter on entry and withdraws it on exit, on
 * disable or, for single use, when it is used. Enter hands Interact over as the callback, which
 * raises the interaction events. Colliders of other objects still reach the inherited enter and
 * exit events.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player.Combat;

/// <summary>An interaction zone: offers its interaction to the local player while he stands in it.</summary>
public sealed class InteractTrigger : TriggerEvents
{
    public readonly SceneEvent OnInteractEvent = new();
    public readonly SceneEvent OnInteracterEnterEvent = new();
    public readonly SceneEvent OnIInteracterLeaveEvent = new();
    public InteractionType interactionType = InteractionType.PickUp;
    public bool isSingleUse;
    private IInteracter? currentInteracter;
    // Tracked so an offer is withdrawn once: the player counts open offers and a second withdrawal would drive it negative.
    private bool isOfferOpen;

    public event Action? OnInteract;

    public event Action<IInteracter>? OnInteracterEnter;

    public event Action<IInteracter>? OnIInteracterLeave;

    public bool IsOfferOpen => isOfferOpen;

    protected override void Enter(Collider other)
    {
        if (other.GetComponent<IInteracter>() is { } interacter && LocalPlayerTriggerEvents.IsLocalPlayer(other))
        {
            OnInteracterEnter?.Invoke(interacter);
            OnInteracterEnterEvent.Invoke();
            // An offer is made only if something listens for it. The enter events come first, so
            // their handlers can still subscribe in time.
            if (OnInteract is not null || OnInteractEvent.ListenerCount > 0)
            {
                currentInteracter = interacter;
                isOfferOpen = true;
                interacter.SetInteraction(Interact, interactionType);
            }
        }
        RaiseEnter(other);
    }

    protected override void Exit(Collider other)
    {
        // After a single use the interacter is still remembered, so the leave events are raised
        // although the offer is already gone.
        if (other.GetComponent<IInteracter>() is { } interacter && interacter == currentInteracter)
        {
            OnIInteracterLeaveEvent.Invoke();
            OnIInteracterLeave?.Invoke(interacter);
            WithdrawOffer();
        }
        RaiseExit(other);
    }

    protected override void OnDisable()
    {
        WithdrawOffer();
        currentInteracter = null;
    }

    private void Interact()
    {
        // Withdrawn before the listeners run, so they see the offer closed.
        if (isSingleUse)
            WithdrawOffer();
        OnInteract?.Invoke();
        OnInteractEvent.Invoke();
    }

    private void WithdrawOffer()
    {
        if (!isOfferOpen)
            return;
        // Cleared before the call, so a nested withdrawal stops at the check above.
        isOfferOpen = false;
        currentInteracter?.RemoveInteraction();
    }
}
