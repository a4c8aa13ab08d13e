/*
 * Holds the category switch that the item lists share. A subclass supplies the items, the display
 * and the hiding, while OnCategorySelection fixes the order in which these run and then announces
 * the category to its listeners.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The base of the shop's weapon and outfit lists.</summary>
public abstract class ShopItemsList : Component, IItemsList
{
    public ItemsPanelController? itemsPanelController;
    public ButtonSelectionController? buttonSelectionController;

    public event Action<int>? OnCategoryChanged;

    public abstract event Action<bool>? OnShopListChanged;

    public abstract void OnActivityChange(bool active);

    public abstract void OnShopButtonClick(ClickedButtonType clickedButton);

    public abstract void AfterCategorySelected(int category);

    public abstract void DisplayItem(int id);

    public abstract int GetItemIdToDisplayAfterCategoryOpen();

    public abstract void HidePreviouslyDisplayedItem();

    public abstract List<(int category, Sprite? icon)> GetCategoryIcons();

    public abstract List<IOnItemDisplayDisplayable> GetItemsByCategory(int category);

    public abstract bool IsCategoryEmpty(int category);

    /// <summary>A localisation key.</summary>
    public abstract string? GetCategoryName(int category);

    public abstract void Initialize();

    /// <summary>
    /// The old item is hidden before AfterCategorySelected, because an override may display a new
    /// one there, as the weapon list does; hiding afterwards would take the new item away again.
    /// Listeners of OnCategoryChanged run last and so find the selection settled.
    /// </summary>
    public void OnCategorySelection(int category)
    {
        itemsPanelController?.ShowItemIcons(GetItemsByCategory(category));
        HidePreviouslyDisplayedItem();
        AfterCategorySelected(category);
        OnCategoryChanged?.Invoke(category);
    }

    public void SetShopTypeButtonSelection(bool selection) => buttonSelectionController?.MarkAsActive(selection);
}
