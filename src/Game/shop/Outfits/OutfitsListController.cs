/*
 * Feeds the shop frame with outfits by category and handles the taps and buttons that come back.
 * Choosing a category sets the type and camera and clears the selection; DisplayItem or a tap then
 * previews an outfit on the character without saving. The buy, equip and unequip buttons act on
 * that last selection through OutfitPurchase. Opening or closing the list dresses the character
 * from the save, which drops unsaved previews.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Payments;

namespace Hollowtown.Game.Shop.Outfits;

/// <summary>The outfit list of the shop: one tile row per outfit type, a preview on the menu character, and buying and wearing.</summary>
public sealed class OutfitsListController : ShopItemsList
{
    public const string BackpackLocKey = "Backpack";
    public const string OutfitsLocKey = "Outfits";

    public OutfitsList outfitsList = new();
    public OutfitEquipper? outfitView;
    public SelectedItemUI? outfitUI;
    public GameObject? avatarPanel;
    public MenuModelsController? rotableModelsController;
    public List<CategoryIcon> iconCategories = [];

    /// <summary>
    /// What the buttons act on; null after a category change or a second tap, and then they do
    /// nothing.
    /// </summary>
    private Outfit? lastSelectedOutfit;
    private OutfitType selectedOutfitType;

    public event Action<OutfitType>? OnShowOutfitsEvent;
    public event Action<bool>? OnActivityChanged;

#pragma warning disable CS0067 // the shop frame listens to every list; this one never changes its own
    public override event Action<bool>? OnShopListChanged;
#pragma warning restore CS0067

    public Outfit? LastSelectedOutfit => lastSelectedOutfit;

    public override bool IsCategoryEmpty(int category) => outfitsList.IsCategoryEmpty(category);

    /// <summary>
    /// Categories travel through the shop frame as the integer values of OutfitType, and
    /// AfterCategorySelected casts them back.
    /// </summary>
    public override List<(int category, Sprite? icon)> GetCategoryIcons() => iconCategories.Select(c => ((int)c.category, c.icon)).ToList();

    public override List<IOnItemDisplayDisplayable> GetItemsByCategory(int category) => outfitsList.GetItemsByCategory(category);

    /// <summary>
    /// Takes the same path as a tap, so showing the id that is already selected would clear the
    /// selection.
    /// </summary>
    public override void DisplayItem(int id) => OnOutfitIconClicked(id);

    /// <summary>
    /// Leaves the last preview on the character; OnActivityChange puts the saved outfits back.
    /// </summary>
    public override void HidePreviouslyDisplayedItem()
    {
    }

    public override void OnActivityChange(bool active)
    {
        // the shop is also disabled while the game shuts down, after the record is gone
        if (PlayerSave.HasInstance)
            outfitView?.EquipAllOutfitsFromSave();
        outfitUI?.HidePanel();
        avatarPanel?.SetActive(active);
        rotableModelsController?.EnableCharacterModel(active);
        // Only closing resets the camera, as AfterCategorySelected picks the mode while the list
        // is open.
        if (!active)
            rotableModelsController?.cameraControl?.ResetCamera();
        // Raised for opening and closing alike; CustomizationModelRotation uses the false case to
        // turn the model back to its default.
        OnActivityChanged?.Invoke(active);
    }

    public override void OnShopButtonClick(ClickedButtonType clickedButton)
    {
        switch (clickedButton)
        {
            case ClickedButtonType.buy:
                // The task is not awaited because this handler is synchronous, while the purchase
                // may have to wait for the player's answer in the payment window.
                _ = BuySelectedOutfit();
                break;
            case ClickedButtonType.equip:
                EquipSelectedOutfit();
                break;
            case ClickedButtonType.unequip:
                UnequipSelectedOutfit();
                break;
        }
    }

    public override void AfterCategorySelected(int category)
    {
        selectedOutfitType = (OutfitType)category;
        var entry = iconCategories.Find(c => (int)c.category == category);
        // A category without an entry in iconCategories keeps the present camera mode.
        if (entry is not null && rotableModelsController?.cameraControl is { } camera)
            camera.CurrentCameraMode = entry.camMode;
        // with its panel hidden nothing is selected, so the outfit the shop shows next is a fresh tap
        lastSelectedOutfit = null;
        outfitUI?.HidePanel();
    }

    /// <summary>
    /// Relies on AfterCategorySelected having stored the type first; yields the worn outfit of that
    /// type, or 0 without an equipper.
    /// </summary>
    public override int GetItemIdToDisplayAfterCategoryOpen() => outfitView?.GetEquippedOutfitId(selectedOutfitType) ?? 0;

    /// <summary>
    /// Only backpacks have a name of their own; all other types share the general one.
    /// </summary>
    public override string? GetCategoryName(int category) => category == (int)OutfitType.back ? BackpackLocKey : OutfitsLocKey;

    public override void Initialize()
    {
    }

    /// <summary>Previews the tapped outfit; tapping the selected one again only clears the selection.</summary>
    public void OnOutfitIconClicked(int id)
    {
        if (lastSelectedOutfit?.id == id)
        {
            lastSelectedOutfit = null;
            return;
        }
        outfitView?.EquipOutfitWithoutSave(id, true);
        lastSelectedOutfit = outfitsList.GetOutfit(id);
        // An id the list does not know leaves nothing selected and opens no details.
        if (lastSelectedOutfit is null)
            return;
        outfitUI?.DisplayItem(OutfitPurchase.StatusOf(id), lastSelectedOutfit.buyCurrencyType, lastSelectedOutfit.price, true);
        OnShowOutfitsEvent?.Invoke(lastSelectedOutfit.type);
    }

    /// <summary>Pays for the selected outfit, offering gems for a gold shortfall, then owns and wears it.</summary>
    public async Task BuySelectedOutfit()
    {
        // Kept in a local because the player may select something else during the await; the
        // outfit that was priced is the one completed.
        var outfit = lastSelectedOutfit;
        if (outfit is null)
            return;
        if (!OutfitPurchase.TryPay(outfit))
        {
            var window = IapLinkWindowController.Instance;
            // A premium shortfall cannot be covered by another currency, so the player is only
            // pointed to the shop and the purchase ends.
            if (outfit.buyCurrencyType == CurrencyType.Premium)
            {
                window?.ShowNotEnoughCurrencyWithButtonToShop();
                return;
            }
            // Gets the whole price, not the shortfall. True counts as paid, so TryPay is not
            // repeated; without a window, or on false, the outfit stays unbought.
            if (window is null || !await window.PayWithCurrencyBasicAndPremium(outfit.price))
                return;
        }
        OutfitPurchase.Complete(outfit, outfitView, outfitUI);
    }

    public void EquipSelectedOutfit() => OutfitPurchase.SetWorn(lastSelectedOutfit, true, outfitView, outfitUI);

    public void UnequipSelectedOutfit() => OutfitPurchase.SetWorn(lastSelectedOutfit, false, outfitView, outfitUI);

    /// <summary>
    /// Takes the preview off the character but keeps lastSelectedOutfit, so a following tap on the
    /// same outfit counts as the second one.
    /// </summary>
    public void UnequipPreviouslySelected()
    {
        if (lastSelectedOutfit is null)
            return;
        outfitView?.EquipOutfitWithoutSave(lastSelectedOutfit.id, false);
        outfitUI?.HidePanel();
    }

    public void UnequipSelectedIfNotSaved()
    {
        if (lastSelectedOutfit is not null && !OutfitEquipper.OutfitEquippedInSave(lastSelectedOutfit.id))
            UnequipPreviouslySelected();
    }

    public void EquipAllOutfitsFromSave() => outfitView?.EquipAllOutfitsFromSave();

    /// <summary>
    /// Ties a category to its icon and to the camera mode that AfterCategorySelected applies.
    /// </summary>
    public sealed record CategoryIcon
    {
        public Sprite? icon;
        public OutfitType category;
        public MenuModelCamMode camMode;
    }
}
