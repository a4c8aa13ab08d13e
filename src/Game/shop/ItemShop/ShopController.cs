/*
 * Runs the item shop screen by connecting the category bar, the tile panel and the two item lists.
 * OpenShopView picks the current list, rebuilds the category bar and selects a category;
 * OnCategorySelection then has the list open it and displays the item the list suggests. Clicks on
 * categories and tiles arrive through events subscribed in Awake, while buy, equip and unequip
 * presses go to the current list. CurrentList is null until a view is opened, and most entry
 * points then do nothing.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The item shop screen: switches between the weapon and outfit lists, builds their category bar and routes clicks.</summary>
public sealed class ShopController : Component
{
    public ItemsPanelController? itemsPanelController;
    public ItemShopCategoryButtonsController? buttonsController;
    public ShopItemsList? weaponItemList;
    public ShopItemsList? outfitItemList;
    public GameObject? categoryButtonsPanel;
    public RichText? header;
    public Image? icon;
    public Sprite? defaultIcon;
    public string backpacksLocKey = "Backpack";
    public string outfitsLocKey = "Outfits";
    public MessageBoxPanel? messageBox;

    private MainMenuManager? menuManager;

    public event Action<int>? OnCategorySelected;
    public event Action<MenuViewDescriptor>? OnShopChanged;
    public event Action<MenuViewDescriptor, int>? OnCategoryChanged;
    /// <summary>
    /// Being static, this event keeps its listeners after the shop is destroyed, so they must
    /// unsubscribe themselves.
    /// </summary>
    public static event Action? OnAllCategoryDisplayed;

    public ShopItemsList? CurrentList { get; private set; }
    public MenuViewDescriptor CurrentView { get; private set; }

    public void OpenShopView(MenuViewDescriptor destinationView, int categoryId, int itemId)
    {
        // The outgoing list must be told before CurrentList is replaced, as no other reference to
        // it is kept here.
        CurrentList?.OnActivityChange(false);
        switch (destinationView)
        {
            case MenuViewDescriptor.ShopWeaponsView:
                CurrentList = weaponItemList;
                // Set before any category opens, because tiles read this flag while they are being
                // built.
                ItemDisplayPanel.isDisplayingWeapon = true;
                break;
            case MenuViewDescriptor.ShopOutfitsView:
                CurrentList = outfitItemList;
                ItemDisplayPanel.isDisplayingWeapon = false;
                break;
            // Any other value logs an error and shows the outfits, while CurrentView and
            // OnShopChanged still carry the value passed in.
            default:
                Log.Error("You are trying to open null shop list!");
                CurrentList = outfitItemList;
                ItemDisplayPanel.isDisplayingWeapon = false;
                break;
        }
        CurrentView = destinationView;
        // Raised before the bar is built, and also when the chosen list is missing.
        OnShopChanged?.Invoke(destinationView);
        if (CurrentList is null)
            return;
        buttonsController?.CreateButtons(CurrentList);
        CurrentList.OnActivityChange(true);
        // A negative category opens category 0; -1, for example, becomes 0.
        OnCategorySelection(Math.Max(categoryId, 0));
        OnAllCategoryDisplayed?.Invoke();
        var weapons = CurrentList == weaponItemList;
        // Weapons hide the category bar and show the icon of the one category opened; outfits show
        // the bar and the default icon.
        categoryButtonsPanel?.SetActive(!weapons);
        if (icon.Alive())
        {
            if (weapons)
            {
                foreach (var (category, categoryIcon) in CurrentList.GetCategoryIcons())
                {
                    // If no category matches, the icon keeps its earlier sprite.
                    if (category == categoryId)
                        icon.sprite = categoryIcon;
                }
            }
            else
            {
                icon.sprite = defaultIcon;
            }
        }
        // OnCategorySelection has already set a general header, so this more specific name must
        // come after it to remain visible.
        SetHeader(CurrentList.GetCategoryName(categoryId));
    }

    public void OnButtonClick(ClickedButtonType clickedButton) => CurrentList?.OnShopButtonClick(clickedButton);

    /// <summary>
    /// Gives -1 when there is no tile panel or nothing is selected.
    /// </summary>
    public int GetSelectedItemId() => itemsPanelController?.LastSelectedId ?? -1;

    public bool IsThisCurrentList(ShopItemsList list) => CurrentList == list;

    public void DisplayMessageBox(string message) => messageBox?.ShowErrorMessage(message);

    public void SwitchToCurrencyPanel() => menuManager?.GoToPremiumCurrencyPanel();

    /// <summary>
    /// Reached from a click on the bar and from OpenShopView. The list switches category first,
    /// since the item to display is asked for afterwards and depends on it; the events come last,
    /// when item and highlight are in place.
    /// </summary>
    public void OnCategorySelection(int category)
    {
        if (CurrentList is null)
            return;
        CurrentList.OnCategorySelection(category);
        // Category 2 is titled as backpacks and every other one as outfits; for weapons
        // OpenShopView replaces this title.
        SetHeader(category == 2 ? backpacksLocKey : outfitsLocKey);
        buttonsController?.SetSelectionItemButton(category);
        var id = CurrentList.GetItemIdToDisplayAfterCategoryOpen();
        // An id of 0 or below means there is no item to show, so neither the display nor the tile
        // highlight changes.
        if (id > 0)
        {
            CurrentList.DisplayItem(id);
            itemsPanelController?.SetSelectionItemButton(id);
        }
        OnCategoryChanged?.Invoke(CurrentView, category);
        OnCategorySelected?.Invoke(category);
    }

    protected override void Awake()
    {
        // Without a MainMenuManager among the parents this stays null and SwitchToCurrencyPanel
        // does nothing.
        menuManager = GetComponentInParent<MainMenuManager>();
        if (buttonsController is not null)
            buttonsController.OnItemCategoryButtonClick += OnCategorySelection;
        if (itemsPanelController is not null)
            itemsPanelController.OnItemPanelClick += OnItemSelection;
        weaponItemList?.Initialize();
        outfitItemList?.Initialize();
    }

    protected override void OnDestroy()
    {
        if (buttonsController is not null)
            buttonsController.OnItemCategoryButtonClick -= OnCategorySelection;
        if (itemsPanelController is not null)
            itemsPanelController.OnItemPanelClick -= OnItemSelection;
    }

    /// <summary>
    /// Switches off a list that is not current: the weapon list unless it is the current one, and
    /// otherwise the outfit list.
    /// </summary>
    protected override void OnEnable()
    {
        if (CurrentList is null)
            weaponItemList?.OnActivityChange(false);
        else if (CurrentList != weaponItemList)
            weaponItemList?.OnActivityChange(false);
        else
            outfitItemList?.OnActivityChange(false);
    }

    protected override void OnDisable() => CurrentList?.OnActivityChange(false);

    /// <summary>
    /// A pressed tile is displayed by the list first and highlighted second, the same order as in
    /// OnCategorySelection.
    /// </summary>
    private void OnItemSelection(int id)
    {
        CurrentList?.DisplayItem(id);
        itemsPanelController?.SetSelectionItemButton(id);
    }

    private void SetHeader(string? key)
    {
        if (header.Alive())
            header.Text = LocalizationController.Instance.GetStringValue(key);
    }
}
