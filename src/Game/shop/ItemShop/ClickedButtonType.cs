/*
 * Tells the current shop list which button of the selected item was pressed.
 */
namespace Hollowtown.Game.Shop.ItemShop;

public enum ClickedButtonType
{
    buy = 0,
    equip = 1,
    unequip = 2,
}
