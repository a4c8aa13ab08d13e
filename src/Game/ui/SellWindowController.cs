/*
 * Shows a sale and reports whether the player confirmed it. ShowPopupWindow opens the window
 * through the base class, fills name, amount and icon, then lays the row out again. The two button
 * methods end in Answer, which passes Accept or Cancel to the stored callback and hides the
 * window.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Asks to confirm a sale: the item's name, its icon when it has one and the gold it brings, side by side.</summary>
public sealed class SellWindowController : PopupWindowBase
{
    public RichText? toSellNameText;
    public Image? toSellNameIcon;
    public RichText? sellforAmountText;
    public HorizontalLayoutGroup? layoutToRefresh;

    public override PopupType PopupType => PopupType.Sell;

    public override void ShowPopupWindow(PopupWindowData data, Action<PopupResult>? resultCallback)
    {
        // A wrong record stops here, before Open, so a caller waiting on an earlier showing is not
        // cancelled.
        if (data is not SellWindowData sell)
        {
            Log.Error("SellWindowController: called with {0} instead of sell data", data.GetType().Name);
            return;
        }
        Open(resultCallback);
        if (toSellNameText.Alive())
        {
            toSellNameText.Text = sell.ItemName;
            // The width follows the new text, so it must be set after the text and before the
            // rebuild below.
            toSellNameText.AdjustWidth();
        }
        if (sellforAmountText.Alive())
        {
            sellforAmountText.Text = sell.CurrencyToReceive.ToString(CultureInfo.InvariantCulture);
            sellforAmountText.AdjustWidth();
        }
        if (toSellNameIcon.Alive())
        {
            toSellNameIcon.sprite = sell.ItemIcon;
            // Switched both ways because the window is reused: a sale without an icon may follow
            // one with an icon.
            toSellNameIcon.GameObject.SetActive(sell.ItemIcon is not null);
        }
        // Comes last, since the row is placed from the widths and the icon state set above.
        if (layoutToRefresh.Alive())
            LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(layoutToRefresh.GameObject));
    }

    public void OnSellButton() => Answer(PopupResult.Accept);

    public void OnCloseButton() => Answer(PopupResult.Cancel);
}
