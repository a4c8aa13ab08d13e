/*
 * Runs the stage on which a box opens: it picks the chest model, hides the claim button and
 * decides whether a tap may still skip. PlayOpeningAnimation resets this state for each box. The
 * skip is available until it is used, or until the dropped items controller reports that its last
 * preview has appeared.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>The opening show of a box: its chest opens, the winnings appear; a tap skips to the end while that is allowed.</summary>
public sealed class LootBoxOpeningAnimationManager : Component
{
    public const string BoxOpenAnimation = "open";

    /// <summary>One chest model per box type, by the type's value.</summary>
    public List<GameObject> LootBoxesAnimationTransforms = [];
    public GameObject? claimButton;
    public Transform? actuallyLootedItemsContainer;
    public Transform? actuallyLootedCurrencyContainer;
    public LootBoxDroppedItemsUIController? droppedItemsUIController;
    public float skippedAnimationStartingPoint = 0.7f;

    private GameObject? currentlySelectedLootBox;
    /// <summary>
    /// True from the start of a show until its first skip or its natural end.
    /// </summary>
    private bool canAnimationBeSkipped = true;

    /// <summary>Raised when the show closes; the rating prompt listens for the loot-box case.</summary>
    public static event Action? OnOpeningClosed;

    public bool CanAnimationBeSkipped => canAnimationBeSkipped;
    public GameObject? CurrentlySelectedLootBox => currentlySelectedLootBox;

    public void PlayOpeningAnimation(LootBoxType lootBoxType)
    {
        canAnimationBeSkipped = true;
        claimButton?.SetActive(false);
        foreach (var chest in LootBoxesAnimationTransforms)
            chest.SetActive(false);
        var index = (int)lootBoxType;
        // The list must follow the numeric order of LootBoxType. A type without a model leaves no
        // chest selected, and the show goes on without one.
        currentlySelectedLootBox = index >= 0 && index < LootBoxesAnimationTransforms.Count ? LootBoxesAnimationTransforms[index] : null;
        currentlySelectedLootBox?.SetActive(true);
    }

    public void FastForwardOpeningAnimation()
    {
        if (!canAnimationBeSkipped)
            return;
        currentlySelectedLootBox?.GetComponent<LootBoxAnimationDelayer>()?.SkipToOpened(skippedAnimationStartingPoint);
        // The reveal has to stop before the previews are skipped; otherwise it would keep running
        // and restart their fades from zero, one after another.
        droppedItemsUIController?.StopAppearance();
        SkipPreviews(actuallyLootedItemsContainer);
        SkipPreviews(actuallyLootedCurrencyContainer);
        claimButton?.SetActive(true);
        canAnimationBeSkipped = false;
    }

    public void DisableFastForwardAnimationSkip() => canAnimationBeSkipped = false;

    /// <summary>
    /// Fires whenever this component is disabled, however the show ended. The event is static, so a
    /// listener stays referenced until it unsubscribes.
    /// </summary>
    protected override void OnDisable() => OnOpeningClosed?.Invoke();

    private static void SkipPreviews(Transform? container)
    {
        if (container is null)
            return;
        for (var i = 0; i < container.ChildCount; i++)
            container.GetChild(i).GameObject.GetComponent<LootBoxItemPreview>()?.SkipItemPreviewAnimation();
    }
}
