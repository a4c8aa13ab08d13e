/*
 * Lets the player try on outfits without touching the save until one is bought or equipped.
 * ShowOutfits rebuilds the tiles for one type, and a tapped tile goes to OnOutfitIconClicked,
 * which puts the outfit on the character as a preview. Buying and wearing go through
 * OutfitPurchase, which the shop's outfit list uses too. Changing type or disabling the panel
 * takes an unsaved preview off and dresses the character from the save again.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Outfits;

/// <summary>The customisation screen: the owned outfits of one type as tiles, previewed on the character, bought and worn.</summary>
public sealed class CustomizationPanel : Component
{
    public const string DefaultNotEnoughCurrencyBasicMessage = "You don't have enough coins!";
    public const string DefaultNotEnoughCurrencyPremiumMessage = "You don't have enough crystals!";

    public readonly SceneEvent OnNotEnoughCurrencyBasicEvent = new();
    public readonly SceneEvent OnNotEnoughCurrencyPremiumEvent = new();
    public OutfitsList outfitsController = new();
    public OutfitEquipper? outfitEquipper;
    public GameObject? outfitsContainer;
    /// <summary>The template name of one outfit tile.</summary>
    public string singleOutfitPanel = "";
    public MessageBoxPanel? messageBoxPanel;
    public string notEnoughCurrencyBasicMessage = DefaultNotEnoughCurrencyBasicMessage;
    public string notEnoughCurrencyPremiumMessage = DefaultNotEnoughCurrencyPremiumMessage;

    private readonly List<ItemDisplayPanel> loadedOutfits = [];
    /// <summary>
    /// The outfit being previewed, or null when none is; it need not be worn in the save.
    /// </summary>
    private Outfit? selectedOutfit;
    /// <summary>
    /// Null until the first ShowOutfits, in which case there is no type to restore from the save.
    /// </summary>
    private OutfitType? selectedOutfitType;
    private SelectedItemUI? selectedOutfitUI;

    public event Action<OutfitType>? OnShowOutfitsEvent;

    public IReadOnlyList<ItemDisplayPanel> LoadedOutfits => loadedOutfits;
    public Outfit? SelectedOutfit => selectedOutfit;

    public void ShowOutfits(OutfitType outfitType)
    {
        ClearDisplayedOutfits();
        // Has to run while selectedOutfit and selectedOutfitType still hold the old choice: the
        // preview comes off, then the saved outfit of the old type goes back on. Only then are
        // both fields overwritten.
        UnequipSelectedIfNotSaved();
        EquipSelectedTypeFromSave();
        selectedOutfitUI?.HidePanel();
        selectedOutfit = null;
        selectedOutfitType = outfitType;
        var purchased = Core.CurrentSave.Get().PurchasedOutfits;
        var defaultId = outfitsController.GetDefaultOutfitId(outfitType);
        foreach (var outfit in outfitsController.GetOutfitsByType(outfitType))
        {
            // The default outfit of the type gets no tile even when it is owned, nor does any
            // outfit that was not purchased.
            if (outfit.id == defaultId || !purchased.GetBoolAtId(outfit.id))
                continue;
            // Without a container, the tiles are placed under this panel itself.
            var tile = GameObject.Instantiate(singleOutfitPanel, outfitsContainer?.Transform ?? Transform).GetComponent<ItemDisplayPanel>();
            if (tile is null)
                continue;
            loadedOutfits.Add(tile);
            tile.Init(outfit);
            tile.OnButtonPressedEvent += OnOutfitIconClicked;
        }
        // Raised last, so listeners find the new tiles in LoadedOutfits.
        OnShowOutfitsEvent?.Invoke(outfitType);
    }

    public void ShowOutfitsHead() => ShowOutfits(OutfitType.head);

    public void ShowOutfitsTop() => ShowOutfits(OutfitType.top);

    public void ShowOutfitsBackpack() => ShowOutfits(OutfitType.back);

    public void ShowOutfitsTrousers() => ShowOutfits(OutfitType.trousers);

    public void ShowOutfitsShoes() => ShowOutfits(OutfitType.shoes);

    public void OnOutfitIconClicked(int id)
    {
        // Runs before the id check, so a second tap on the same tile takes the preview off and
        // hides the details, and then only the selection is left to clear.
        UnequipPreviouslySelected();
        if (selectedOutfit?.id == id)
        {
            selectedOutfit = null;
            return;
        }
        outfitEquipper?.EquipOutfitWithoutSave(id, true);
        selectedOutfit = outfitsController.GetOutfit(id);
        if (selectedOutfit is not null)
            selectedOutfitUI?.DisplayOutfit(selectedOutfit, OutfitPurchase.StatusOf(id));
    }

    /// <summary>Pays for the selected outfit; a short balance shows the error box, with no gem cover here.</summary>
    public void BuySelectedOutfit()
    {
        if (selectedOutfit is null)
            return;
        // A successful TryPay has already taken the price, so Complete must follow it; a refused
        // one changed nothing and only needs the message.
        if (!OutfitPurchase.TryPay(selectedOutfit))
        {
            var premium = selectedOutfit.buyCurrencyType == Items.CurrencyType.Premium;
            ShowMessageBox(premium ? notEnoughCurrencyPremiumMessage : notEnoughCurrencyBasicMessage);
            (premium ? OnNotEnoughCurrencyPremiumEvent : OnNotEnoughCurrencyBasicEvent).Invoke();
            return;
        }
        OutfitPurchase.Complete(selectedOutfit, outfitEquipper, selectedOutfitUI);
    }

    public void EquipSelectedOutfit() => OutfitPurchase.SetWorn(selectedOutfit, true, outfitEquipper, selectedOutfitUI);

    public void UnequipSelectedOutfit() => OutfitPurchase.SetWorn(selectedOutfit, false, outfitEquipper, selectedOutfitUI);

    public void ShowMessageBox(string message) => messageBoxPanel?.ShowErrorMessage(message);

    public void ClearDisplayedOutfits()
    {
        foreach (var tile in loadedOutfits)
        {
            // Tiles destroyed elsewhere are skipped, and the list is cleared afterwards so that no
            // destroyed tile stays in it.
            if (tile.Alive())
                GameObject.Destroy(tile.GameObject);
        }
        loadedOutfits.Clear();
    }

    public void UnequipSelectedIfNotSaved()
    {
        // An outfit worn in the save is left on, since only an unsaved preview has to go.
        if (selectedOutfit is not null && !OutfitEquipper.OutfitEquippedInSave(selectedOutfit.id))
            UnequipPreviouslySelected();
    }

    public void EquipSelectedTypeFromSave()
    {
        if (selectedOutfitType is { } type)
            outfitEquipper?.EquipOutfitTypeFromSave(type);
    }

    /// <summary>
    /// Leaves selectedOutfit set; callers that end the selection clear or replace it themselves.
    /// </summary>
    public void UnequipPreviouslySelected()
    {
        if (selectedOutfit is null)
            return;
        outfitEquipper?.EquipOutfitWithoutSave(selectedOutfit.id, false);
        selectedOutfitUI?.HidePanel();
    }

    protected override void Awake()
    {
        // Found on the panel's own object; without that component the outfits still preview, only
        // without details.
        selectedOutfitUI = GetComponent<SelectedItemUI>();
        selectedOutfitUI?.HidePanel();
    }

    protected override void OnEnable() => ShowOutfits(OutfitType.head);

    protected override void OnDisable()
    {
        // The steps below restore from the save, so they are skipped once no save instance exists.
        if (!Core.PlayerSave.HasInstance)
            return;
        UnequipSelectedIfNotSaved();
        EquipSelectedTypeFromSave();
    }
}
