using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A sale to confirm: the item's display name (shown as it is), its icon and the gold it brings.</summary>
public sealed class SellWindowData(string itemName, int currencyToReceive, Sprite? itemIcon) : PopupWindowData(PopupType.Sell)
{
    public string ItemName { get; set; } = itemName;

    public Sprite? ItemIcon { get; set; } = itemIcon;

    public int CurrencyToReceive { get; set; } = currencyToReceive;
}
