/*
 * Assembles the special offer's three parts and ties them together. The indicator is built first
 * because the window's controller holds a reference to it; the window is then filled, wired and
 * switched off; the listener comes last and receives the finished controller. Window and indicator
 * both start hidden, and a click on the indicator opens the window.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Shop.Offers;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the timed-offer window, its count-down indicator in the menu and the listener that shows offers.</summary>
internal static class OfferWindowBuilder
{
    public static void Build(Transform root, IAPController iap)
    {
        var indicator = Indicator(root);
        var (window, panel) = MenuWidgets.Window("SpecialOfferWindow", root, "", new Vector2(700f, 460f));
        var offer = window.AddComponent<SpecialOfferWindowController>();
        offer.IAP = iap;
        offer.specialOfferIndicator = indicator.GameObject;
        // Offsets count from the panel's centre. The panel is 460 high, so -190 puts the title 40
        // below its top edge.
        offer.title = Line(panel, "OfferTitle", new Vector2(0f, -190f), 34f, Color.White);
        offer.description = Line(panel, "Description", new Vector2(0f, -130f), 22f, MenuWidgets.Muted);
        // Gem and gold icons share one spot left of the reward number, so only one of them should
        // be visible at a time.
        offer.gemsTemplate = StoreWindowBuilder.CurrencyIcon(panel, new Vector2(0.5f, 0.5f), new Vector2(-90f, -50f), 60f, StoreWindowBuilder.Gem, round: false).GameObject;
        offer.goldTemplate = StoreWindowBuilder.CurrencyIcon(panel, new Vector2(0.5f, 0.5f), new Vector2(-90f, -50f), 60f, StoreWindowBuilder.Gold, round: true).GameObject;
        offer.gemReward = Line(panel, "GemReward", new Vector2(40f, -50f), 44f, StoreWindowBuilder.Gem, 200f);
        // Both rewards write to the same label, so setting one replaces the text of the other.
        offer.goldReward = offer.gemReward;
        offer.percent = Line(panel, "Discount", new Vector2(0f, 20f), 30f, UiBuilder.Blood);
        offer.oldPrice = Line(panel, "OldPrice", new Vector2(-110f, 70f), 26f, MenuWidgets.Muted, 200f);
        offer.newPrice = Line(panel, "NewPrice", new Vector2(110f, 70f), 30f, Color.White, 200f);
        var timer = UiBuilder.Element("Timer", panel, new Vector2(0.5f, 0.5f), new Vector2(420f, 26f), new Vector2(0f, 118f));
        var bar = UiBuilder.Panel("Bar", timer.Transform, new Vector2(0.5f, 0.5f), new Vector2(420f, 8f), StoreWindowBuilder.Gold, new Vector2(0f, 16f));
        // A filled image can be cut short by its fill amount, which lets the bar follow the
        // remaining time.
        bar.type = ImageType.Filled;
        bar.raycastTarget = false;
        offer.timerText = timer.AddComponent<SpecialOfferWindowTimer>();
        offer.timerText.progressBar = bar;
        offer.timerText.text = UiBuilder.Label("Text", timer.Transform, 20f, TextAnchor.MiddleCenter, MenuWidgets.Muted);
        // Two buttons 240 wide, centred 130 left and right of the middle, leave a gap of 20
        // between them.
        var buy = UiBuilder.Button("BuyOfferButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(-130f, -50f), "Store_Buy", new Color(0.2f, 0.45f, 0.25f));
        buy.OnClick += offer.TryToBuy;
        var close = UiBuilder.Button("CloseOfferButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(130f, -50f), "Menu_Close", UiBuilder.Blood);
        close.OnClick += offer.CloseWindow;
        offer.exitButton = close;
        // Both confirmations are children of the window, so they can be seen only while the window
        // itself is active.
        offer.purchaseSuccesfull = ShopPopupsBuilder.Confirmation("OfferPurchased", window.Transform, "Store_PurchaseSuccess");
        offer.timeExpired = ShopPopupsBuilder.Confirmation("OfferExpired", window.Transform, "Offer_TimeExpired");
        window.SetActive(false);
        indicator.OnClick += () => window.SetActive(true);
        // Placed on an object of its own under the root, because a component on the hidden window
        // would be inactive along with it.
        var listener = new GameObject("SpecialOfferListener", root).AddComponent<SpecialOfferListener>();
        listener.specialOfferWindow = offer;
    }

    /// <summary>
    /// Builds the hidden button at the screen's top right. Its centre is 50 below the top bar and
    /// its height 64, which leaves 18 between them.
    /// </summary>
    private static Button Indicator(Transform root)
    {
        var button = UiBuilder.Button("SpecialOfferIndicator", root, new Vector2(1f, 0f), new Vector2(220f, 64f), new Vector2(-130f, MainMenuScene.TopBarHeight + 50f), "SpecialOffer", UiBuilder.Blood);
        // Reuses the button's own label, moved to the upper half so that the remaining time fits
        // beneath it. The button must come with such a label.
        var label = button.GetComponentInChildren<RichText>(includeInactive: true)!;
        label.fontSize = 20f;
        label.alignment = TextAnchor.UpperCenter;
        RectTransform.Of(label.GameObject).Stretch(0f, 6f, 0f, 0f);
        var time = UiBuilder.Label("Time", button.Transform, 20f, TextAnchor.LowerCenter, StoreWindowBuilder.Gold, FontStyle.Bold);
        RectTransform.Of(time.GameObject).Stretch(0f, 0f, 0f, 6f);
        button.GameObject.AddComponent<SpecialOfferIndicatorTimer>().text = time;
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes one centred text line in a holder 16 higher than the font size, so size 34 gets a
    /// height of 50.
    /// </summary>
    private static RichText Line(Transform panel, string name, Vector2 offset, float size, Color color, float width = 620f)
    {
        var holder = UiBuilder.Element(name, panel, new Vector2(0.5f, 0.5f), new Vector2(width, size + 16f), offset);
        return UiBuilder.Label("Text", holder.Transform, size, TextAnchor.MiddleCenter, color, FontStyle.Bold);
    }
}
