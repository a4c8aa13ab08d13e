/*
 * Builds a preview for each distinct piece and each non-zero currency, then reveals them one by
 * one in a routine that ends by showing the claim button. Piece previews are remembered in a list,
 * while currency previews are found again as children of their own container. The opening
 * animation manager can stop the routine to skip ahead, and the routine in turn tells that manager
 * when there is nothing left to skip. Disabling the component stops the routine and destroys the
 * previews, which leaves it empty for the next box.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>Shows what a box gave: the pieces grouped and counted, then gold and gems, one a second, then the claim button.</summary>
public sealed class LootBoxDroppedItemsUIController : Component
{
    /// <summary>The template of an item preview, carrying a <see cref="LootBoxItemPreview"/>.</summary>
    public string itemPreviewGO = "";
    /// <summary>The template of a currency preview, also carrying a <see cref="LootBoxItemPreview"/>.</summary>
    public string itemPreviewCurrencyGO = "";
    public Sprite? basicCurrencyIcon;
    public Sprite? premiumCurrencyIcon;
    public Transform? droppedCurrencyContainer;
    public GameObject? claimButton;
    public LootBoxOpeningAnimationManager? lootBoxOpeningAnimationManager;
    public float itemPreviewScale = 1.2f;
    public float currencyPreviewScale = 1.3f;

    /// <summary>
    /// One wait object serves each pause of the routine.
    /// </summary>
    private readonly WaitSeconds delayBetweenPreviews = new(1f);
    private readonly List<LootBoxItemPreview> itemPreviews = [];
    /// <summary>
    /// The running reveal, kept so that a tap or a disable can stop it; null once it has ended or
    /// been stopped.
    /// </summary>
    private Routine? appearance;

    /// <summary>Distinct pieces with their counts: schematics before materials, then by the group's total value.</summary>
    public static List<(ItemPieceData Piece, int Count)> Group(IEnumerable<ItemPieceData> pieces) =>
        pieces.GroupBy(p => p.id)
            .Select(g => (Piece: g.First(), Count: g.Count()))
            .OrderBy(g => (int)g.Piece.itemType)
            .ThenBy(g => g.Piece.Value * g.Count)
            .ToList();

    /// <summary>
    /// Creates the previews up front and leaves the timing to Appear. The currencies are built
    /// first but revealed last, because Appear goes through the pieces before it looks at the
    /// currency container.
    /// </summary>
    public void DisplayLootedItems(List<ItemPieceData> items, int lootedBasicCurrency, int lootedPremiumCurrency)
    {
        if (lootedBasicCurrency != 0)
            ShowCurrencyPreview(basicCurrencyIcon, lootedBasicCurrency, CurrencyType.Basic);
        if (lootedPremiumCurrency != 0)
            ShowCurrencyPreview(premiumCurrencyIcon, lootedPremiumCurrency, CurrencyType.Premium);
        // The order is ascending, so within an item type the group worth most appears last: three
        // pieces of value 10 come after a single one of value 20.
        foreach (var (piece, count) in Group(items))
        {
            var preview = GameObject.Instantiate(itemPreviewGO, Transform).GetComponent<LootBoxItemPreview>();
            if (preview is null)
                continue;
            preview.SetItemPreviewData(piece, count);
            preview.Transform.LocalScale = new Vector3(itemPreviewScale);
            itemPreviews.Add(preview);
        }
        appearance = StartRoutine(Appear());
    }

    /// <summary>
    /// Display only: LootBoxesManager has already given the currency, so an early return here costs
    /// a picture and not the amount. The preview is not added to itemPreviews, since Appear finds
    /// it through the container.
    /// </summary>
    public void ShowCurrencyPreview(Sprite? currencyIcon, int currencyAmount, CurrencyType currencyType)
    {
        if (droppedCurrencyContainer is null)
            return;
        var preview = GameObject.Instantiate(itemPreviewCurrencyGO, droppedCurrencyContainer).GetComponent<LootBoxItemPreview>();
        if (preview is null)
            return;
        preview.SetItemPreviewData(currencyIcon, currencyAmount.ToString(CultureInfo.InvariantCulture), currencyType);
        preview.Transform.LocalScale = new Vector3(currencyPreviewScale);
    }

    public void ShowClaimButton() => claimButton?.SetActive(true);

    /// <summary>
    /// Leaves the previews in place, so the caller decides whether they are shown at once or
    /// destroyed.
    /// </summary>
    public void StopAppearance()
    {
        StopRoutine(appearance);
        appearance = null;
    }

    protected override void OnDisable()
    {
        // The routine must stop before the list is cleared, because changing a list while it is
        // being enumerated makes the enumeration throw.
        StopAppearance();
        DestroyChildren(Transform);
        if (droppedCurrencyContainer is not null)
            DestroyChildren(droppedCurrencyContainer);
        itemPreviews.Clear();
    }

    private IEnumerator Appear()
    {
        // An extra pause before the first preview. Two pieces and one currency therefore appear
        // after about 2, 3 and 4 seconds, and the claim button comes together with the last one.
        yield return delayBetweenPreviews;
        foreach (var preview in itemPreviews)
        {
            yield return delayBetweenPreviews;
            // The preview may have been destroyed during the pause.
            if (preview.Alive())
                preview.PlayItemPreviewAnimation();
        }
        var currencies = droppedCurrencyContainer is null ? [] : Children(droppedCurrencyContainer);
        foreach (var child in currencies)
        {
            yield return delayBetweenPreviews;
            child.GetComponent<LootBoxItemPreview>()?.PlayItemPreviewAnimation();
        }
        // From here a skip would only restart fades that have already played, so it is turned off
        // before the button appears.
        lootBoxOpeningAnimationManager?.DisableFastForwardAnimationSkip();
        ShowClaimButton();
        appearance = null;
    }

    /// <summary>
    /// Takes a snapshot, so that destroying children or waiting between them does not disturb the
    /// loop over them.
    /// </summary>
    private static List<GameObject> Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject).ToList();

    private static void DestroyChildren(Transform parent)
    {
        foreach (var child in Children(parent))
        {
            if (child.Alive())
                Destroy(child);
        }
    }
}
