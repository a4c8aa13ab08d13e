/*
 * Links one item's trigger volume to an InteractedQuestController: entering offers the pick-up
 * there and names this item, leaving withdraws the offer.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>One collectable item: entering its volume offers it, so the item taken is the one entered last.</summary>
public sealed class PickUpSingleQuest : Component
{
    public TriggerEvents? triggerDelegate;
    public InteractedQuestController? interactedQuestController;

    protected override void Awake()
    {
        if (triggerDelegate is null)
            return;
        triggerDelegate.OnEnter += OnItemEnter;
        triggerDelegate.OnExit += OnItemExit;
    }

    protected override void OnDestroy()
    {
        if (triggerDelegate is null)
            return;
        triggerDelegate.OnEnter -= OnItemEnter;
        triggerDelegate.OnExit -= OnItemExit;
    }

    private void OnItemEnter(Collider other)
    {
        if (interactedQuestController is null)
            return;
        interactedQuestController.AddTriggerInteracter(other);
        // OnItemTake destroys whatever SingleItem holds when the controller counts several items,
        // so the entered item has to be recorded here before the player takes it.
        interactedQuestController.SingleItem = GameObject;
    }

    private void OnItemExit(Collider other) => interactedQuestController?.RemoveTriggerInteracter(other);
}
