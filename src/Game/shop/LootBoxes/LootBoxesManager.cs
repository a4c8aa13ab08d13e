/*
 * Carries an opening from request to result. While enabled it listens to the store's static event,
 * and OpenLootBox starts the chest animation, rolls the pieces and both currencies with one
 * LootBoxRoll, grants them and finally passes the same values to the preview display. Nothing here
 * checks or takes payment, so a caller must have settled that first.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>Answers every opening request: starts the show, rolls the box, grants everything at once, hands the result to the show.</summary>
public sealed class LootBoxesManager : Component
{
    public GameObject? mainLootBoxAnimationGO;
    public LootBoxDroppedItemsUIController? droppedItemsUIController;
    public LootBoxContent commonLootBoxContent = new();
    public LootBoxContent rareLootBoxContent = new();
    public LootBoxContent epicLootBoxContent = new();
    /// <summary>
    /// Can be replaced with a seeded generator to make openings repeatable.
    /// </summary>
    public Random random = Random.Shared;

    public void OpenLootBox(LootBoxType lootBoxType)
    {
        // The show starts before the display is filled, because PlayOpeningAnimation hides the
        // claim button and allows skipping again for this box.
        if (mainLootBoxAnimationGO.Alive())
        {
            mainLootBoxAnimationGO.SetActive(true);
            mainLootBoxAnimationGO.GetComponent<LootBoxOpeningAnimationManager>()?.PlayOpeningAnimation(lootBoxType);
        }
        var content = ContentOf(lootBoxType);
        var roll = new LootBoxRoll(random);
        var pieces = roll.RollPieces(content);
        var gold = roll.RollCurrency(content, CurrencyType.Basic);
        var gems = roll.RollCurrency(content, CurrencyType.Premium);
        var backpack = BackpackController.Instance;
        // Granting happens before anything is revealed, so closing or skipping the show does not
        // change what the player receives.
        if (backpack.Alive())
        {
            foreach (var piece in pieces)
                backpack.AddItemIgnoringCapacity(piece);
        }
        var save = PlayerSave.Instance;
        if (gold != 0)
            save?.GiveCurrency(gold, CurrencyType.Basic, isMultiplied: false);
        if (gems != 0)
            save?.GiveCurrency(gems, CurrencyType.Premium, isMultiplied: false);
        droppedItemsUIController?.DisplayLootedItems(pieces, gold, gems);
    }

    /// <summary>
    /// A value outside the enum gets the common content, while the animation shows no chest for it.
    /// </summary>
    public LootBoxContent ContentOf(LootBoxType lootBoxType) => lootBoxType switch
    {
        LootBoxType.Epic => epicLootBoxContent,
        LootBoxType.Rare => rareLootBoxContent,
        _ => commonLootBoxContent,
    };

    /// <summary>
    /// The event is static, so this must be paired with the removal in OnDisable; a second
    /// subscription would open two boxes for one request.
    /// </summary>
    protected override void OnEnable() => IAPOfferManager.OnLootBoxOpening += OpenLootBox;

    protected override void OnDisable() => IAPOfferManager.OnLootBoxOpening -= OpenLootBox;
}
