using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>A shop list as the category bar and the tile panel see it.</summary>
public interface IItemsList
{
    bool IsCategoryEmpty(int category);

    List<(int category, Sprite? icon)> GetCategoryIcons();

    List<IOnItemDisplayDisplayable> GetItemsByCategory(int category);

    void DisplayItem(int id);

    void HidePreviouslyDisplayedItem();
}
