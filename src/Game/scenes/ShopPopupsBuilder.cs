/*
 * Builds the shop's pop-up windows and overlays from code and connects their buttons to the
 * controllers that run them. The methods follow one pattern: create the root, add its controller,
 * hand over the labels and objects it works on, then subscribe its handlers to the clicks. Opening
 * is the largest: it registers two card templates, builds a chest for each box type and shares the
 * same containers and claim button between two controllers. Amount, Line, Row and Preview are the
 * small pieces the windows are made of. Vertical offsets grow downwards, so negative ones lie
 * above the anchor.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the shop's windows over the menu: confirmations, the not-enough-currency window, the test purchase and advert panels, the box opening.</summary>
internal static class ShopPopupsBuilder
{
    /// <summary>
    /// The name ties the registration in Opening to the field the dropped-items controller is
    /// given; both must use this constant.
    /// </summary>
    public const string ItemPreviewTemplate = "LootBoxItemPreview";
    public const string CurrencyPreviewTemplate = "LootBoxCurrencyPreview";

    private static readonly Vector2 smallWindow = new(560f, 260f);

    /// <summary>
    /// The message key is passed as the window's title, so there is no separate text below it. The
    /// window is returned hidden; the caller shows it, and OK merely hides it again, so it can be
    /// reused.
    /// </summary>
    public static GameObject Confirmation(string name, Transform parent, string messageKey)
    {
        var (root, panel) = MenuWidgets.Window(name, parent, messageKey, smallWindow);
        var ok = UiBuilder.Button("OkButton", panel, new Vector2(0.5f, 1f), new Vector2(200f, 58f), new Vector2(0f, -56f), "Popup_Ok", UiBuilder.Blood);
        ok.OnClick += () => root.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Offers two ways out of a shortage: buying the missing gold with gems, or going to the store.
    /// The controller gets the offer panel, the amounts and the store button as separate objects,
    /// so it can change them independently. The window is not hidden here, unlike the refill
    /// window.
    /// </summary>
    public static IapLinkWindowController NotEnoughCurrencyWindow(Transform parent, PredefinedGameValues values, GameObject store)
    {
        var (root, panel) = MenuWidgets.Window("NotEnoughCurrencyWindow", parent, "Store_NotEnoughTitle", new Vector2(640f, 360f));
        var window = root.AddComponent<IapLinkWindowController>();
        window.predefinedGameValues = values;
        window.IAPWindow = store;
        var message = UiBuilder.Element("Message", panel, new Vector2(0.5f, 0.5f), new Vector2(560f, 80f), new Vector2(0f, -40f));
        UiBuilder.LocalizedLabel("Text", message.Transform, "Store_NotEnoughMessage", 24f, TextAnchor.MiddleCenter, MenuWidgets.Muted);

        // The offer spans -65 to 85 around the centre and the message -80 to 0, so they share
        // space; the offer is created later and therefore draws over the message.
        var offer = UiBuilder.Panel("BuyGoldWindow", panel, new Vector2(0.5f, 0.5f), new Vector2(600f, 150f), UiBuilder.PanelColor, new Vector2(0f, 10f));
        window.buyCurrencyBasicWindow = offer.GameObject;
        var question = UiBuilder.Element("Question", offer.Transform, new Vector2(0.5f, 0f), new Vector2(560f, 36f), new Vector2(0f, 26f));
        UiBuilder.LocalizedLabel("Text", question.Transform, "Store_CoverGold", 22f, TextAnchor.MiddleCenter, Color.White);
        var row = UiBuilder.Element("Amounts", offer.Transform, new Vector2(0.5f, 0.5f), new Vector2(360f, 44f), new Vector2(0f, -6f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The group places its children but leaves their sizes alone, which is why Amount sets a
        // fixed size. Two icons of 24, two amounts of 80 and three gaps of 10 take 238 of the 360
        // units.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        window.textLayoutGroup = layout;
        // The zero anchor and offset are placeholders, since the layout group decides where the
        // icon goes.
        StoreWindowBuilder.CurrencyIcon(row.Transform, Vector2.Zero, Vector2.Zero, 24f, StoreWindowBuilder.Gold, round: true);
        window.currencyBasicToBuyAmount = Amount(row.Transform, "GoldAmount");
        StoreWindowBuilder.CurrencyIcon(row.Transform, Vector2.Zero, Vector2.Zero, 24f, StoreWindowBuilder.Gem, round: false);
        window.currencyPremiumPrice = Amount(row.Transform, "GemPrice");
        var buy = UiBuilder.Button("BuyGoldButton", offer.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 50f), new Vector2(0f, -32f), "Store_Buy", new Color(0.2f, 0.45f, 0.25f));
        buy.OnClick += window.OnBuyCurrencyBasicButton;

        var openStore = UiBuilder.Button("OpenStoreButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(-130f, -52f), "Store_OpenStore", MenuWidgets.ButtonColor);
        openStore.OnClick += window.OpenCurrencyPremiumStore;
        // Handlers run in the order they were added, so the store is opened first and this window
        // closes after it.
        openStore.OnClick += window.OnCloseWindowButton;
        window.openStoreButton = openStore.GameObject;
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(130f, -52f), "Menu_Close", UiBuilder.Blood);
        close.OnClick += window.OnCloseWindowButton;
        return window;
    }

    /// <summary>
    /// Returned inactive, for the caller to open. The root is switched off before the controller is
    /// added, so the controller has its prices, keys and labels before it first becomes active.
    /// </summary>
    public static GameObject RefillWindow(Transform parent, PricesContainer prices)
    {
        var (root, panel) = MenuWidgets.Window("NotEnoughEnergyWindow", parent, "Menu_NotEnoughEnergy", new Vector2(620f, 340f));
        root.SetActive(false);
        var refill = root.AddComponent<RefillEnergyPanel>();
        refill.priceContainer = prices;
        refill.fullKey = "Store_PointsFull";
        refill.canBuyKey = "Store_PointsRefill";
        refill.titleText = Line(panel, "RefillTitle", -50f, 24f, MenuWidgets.Muted);
        // Made from a panel and a button component because it carries a gem icon and a price
        // label, which the controller fills, in place of a fixed localised caption.
        var button = UiBuilder.Panel("RefillPointsButton", panel, new Vector2(0.5f, 0.5f), new Vector2(240f, 60f), new Color(0.2f, 0.45f, 0.25f), new Vector2(0f, 30f));
        refill.refillPointsButton = button.GameObject.AddComponent<Button>();
        refill.refillPointsButton.OnClick += refill.OnRefillButton;
        StoreWindowBuilder.CurrencyIcon(button.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 22f, StoreWindowBuilder.Gem, round: false);
        refill.priceText = UiBuilder.Label("Price", button.Transform, 28f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        var close = UiBuilder.Button("CloseRefillButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(0f, -50f), "Menu_Close", UiBuilder.Blood);
        close.OnClick += refill.OnCloseButton;
        refill.closeButton = close.GameObject;
        return root;
    }

    /// <summary>
    /// Nothing is returned, so the rest of the shop cannot reach this panel through the builder;
    /// the controller on the root holds the text fields and answers both buttons. Product and
    /// notice start without text.
    /// </summary>
    public static void PurchasePanel(Transform parent)
    {
        var (root, panel) = MenuWidgets.Window("TestPurchasePanel", parent, "Store_ConfirmPurchase", new Vector2(640f, 320f));
        var purchase = root.AddComponent<StorePurchasePanelController>();
        purchase.productText = Line(panel, "Product", -40f, 26f, Color.White);
        purchase.noticeText = Line(panel, "Notice", 10f, 22f, StoreWindowBuilder.Gold);
        var confirm = UiBuilder.Button("ConfirmPurchaseButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(-130f, -52f), "Store_Confirm", new Color(0.2f, 0.45f, 0.25f));
        confirm.OnClick += purchase.OnConfirmButton;
        var cancel = UiBuilder.Button("CancelPurchaseButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 58f), new Vector2(130f, -52f), "Store_Cancel", UiBuilder.Blood);
        cancel.OnClick += purchase.OnCancelButton;
    }

    /// <summary>
    /// Covers the whole screen with an almost opaque colour instead of using a framed window, so
    /// the menu behind is barely visible. The controller receives only the countdown label; the
    /// title is fixed.
    /// </summary>
    public static void AdvertPanel(Transform parent)
    {
        var root = UiBuilder.Fullscreen("AdvertPanel", parent, new Color(0.02f, 0.02f, 0.03f, 0.98f)).GameObject;
        var advert = root.AddComponent<AdvertPanelController>();
        var title = UiBuilder.Element("Title", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(800f, 60f), new Vector2(0f, -60f));
        UiBuilder.LocalizedLabel("Text", title.Transform, "Store_AdvertPlaying", 36f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        advert.countdownText = Line(root.Transform, "Countdown", 20f, 64f, StoreWindowBuilder.Gold);
        // Anchored to the bottom right corner, hence the negative offsets that bring it back onto
        // the screen.
        var close = UiBuilder.Button("SkipAdvertButton", root.Transform, Vector2.One, new Vector2(180f, 52f), new Vector2(-110f, -40f), "Menu_Close", MenuWidgets.ButtonColor);
        close.OnClick += advert.OnCloseButton;
    }

    /// <summary>
    /// Returns the overlay and the dropped-items controller because ShopMenuBuilder gives both to
    /// the loot box manager. It also moves the overlay to the last sibling after building the
    /// store, so that the opening draws above it.
    /// </summary>
    public static (GameObject Opening, LootBoxDroppedItemsUIController Dropped) Opening(Transform parent)
    {
        // Only the recipe is stored here; the lambda builds a card on the root it is given when
        // the template is used. Item cards are taller than currency cards because they also carry
        // a count.
        Templates.Register(ItemPreviewTemplate, root => Preview(root, new Vector2(150f, 170f), withCount: true));
        Templates.Register(CurrencyPreviewTemplate, root => Preview(root, new Vector2(150f, 90f), withCount: false));
        var overlay = UiBuilder.Fullscreen("LootBoxOpening", parent, new Color(0f, 0f, 0f, 0.85f));
        // Switched off before any component is added, so the controllers below are fully connected
        // by the time the overlay is first shown.
        overlay.GameObject.SetActive(false);
        var opening = overlay.GameObject.AddComponent<LootBoxOpeningAnimationManager>();
        // The overlay itself is the button, so a click on its background speeds up the opening.
        // The chest pictures and card images ignore raycasts so as not to swallow that click.
        overlay.GameObject.AddComponent<Button>().OnClick += opening.FastForwardOpeningAnimation;
        // GetValues lists the types by their numeric value, and the chests enter the list in that
        // order.
        foreach (var type in Enum.GetValues<LootBoxType>())
            opening.LootBoxesAnimationTransforms.Add(ChestModel(overlay.Transform, type));

        // chest, item row, currency row and Claim stacked with room for the cards' pop-in growth
        var items = UiBuilder.Element("LootedItems", overlay.Transform, new Vector2(0.5f, 0.5f), new Vector2(1100f, 190f), new Vector2(0f, 10f));
        // Items span -85 to 105 and currencies 140 to 240, leaving 35 between them, while the
        // chest picture ends at -115. Enlarging or moving one of them uses up these gaps.
        Row(items, 16f);
        var currencies = UiBuilder.Element("LootedCurrencies", overlay.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 100f), new Vector2(0f, 190f));
        Row(currencies, 20f);
        var dropped = items.AddComponent<LootBoxDroppedItemsUIController>();
        dropped.itemPreviewGO = ItemPreviewTemplate;
        dropped.itemPreviewCurrencyGO = CurrencyPreviewTemplate;
        dropped.droppedCurrencyContainer = currencies.Transform;
        dropped.basicCurrencyIcon = new Sprite(ItemIconsBuilder.Gold, 64f, 64f);
        dropped.premiumCurrencyIcon = new Sprite(ItemIconsBuilder.Gems, 64f, 64f);
        dropped.lootBoxOpeningAnimationManager = opening;
        var claim = UiBuilder.Button("ClaimLootButton", overlay.Transform, new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(0f, -60f), "Store_Claim", new Color(0.2f, 0.45f, 0.25f));
        // Claiming just hides the overlay; no reward is granted by this handler.
        claim.OnClick += () => overlay.GameObject.SetActive(false);
        claim.GameObject.SetActive(false);
        dropped.claimButton = claim.GameObject;
        // Both controllers hold the same button object, so a change of its visibility by one is
        // seen by the other.
        opening.claimButton = claim.GameObject;
        opening.droppedItemsUIController = dropped;
        opening.actuallyLootedItemsContainer = items.Transform;
        opening.actuallyLootedCurrencyContainer = currencies.Transform;
        return (overlay.GameObject, dropped);
    }

    /// <summary>
    /// The chest starts hidden, and its glow is hidden separately, so showing the chest does not
    /// light it; the delayer is given the glow to switch on. At 240 units the glow reaches 30
    /// beyond the 180 unit box on every side.
    /// </summary>
    private static GameObject ChestModel(Transform overlay, LootBoxType type)
    {
        var chest = UiBuilder.Element("Chest" + type, overlay, new Vector2(0.5f, 0.5f), new Vector2(200f, 150f), new Vector2(0f, -205f));
        chest.SetActive(false);
        var picture = UiBuilder.Panel("Box", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(180f, 180f), Color.White);
        picture.sprite = new Sprite(ItemIconsBuilder.LootBoxIcon(type), 180f, 180f);
        picture.raycastTarget = false;
        var glow = UiBuilder.Panel("Glow", chest.Transform, new Vector2(0.5f, 0.5f), new Vector2(240f, 240f), new Color(1f, 0.85f, 0.4f, 0.2f));
        glow.type = ImageType.Filled;
        glow.fillMethod = FillMethod.Radial360;
        glow.raycastTarget = false;
        glow.GameObject.SetActive(false);
        var delayer = chest.AddComponent<LootBoxAnimationDelayer>();
        delayer.particleEffects.Add(glow.GameObject);
        return chest;
    }

    /// <summary>
    /// Cards keep the size their template sets and are centred as a group. Six item cards of 150
    /// with gaps of 16 take 980 of the 1100 units; a seventh would make it 1146 and run over the
    /// edges.
    /// </summary>
    private static void Row(GameObject container, float spacing)
    {
        var row = container.AddComponent<HorizontalLayoutGroup>();
        row.spacing = spacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
    }

    private static void Preview(GameObject root, Vector2 size, bool withCount)
    {
        RectTransform.Of(root).SizeDelta = size;
        var background = root.AddComponent<Image>();
        background.color = new Color(0.19f, 0.2f, 0.23f);
        background.raycastTarget = false;
        var preview = root.AddComponent<LootBoxItemPreview>();
        preview.canvasGroup = root.AddComponent<CanvasGroup>();
        // Cards begin fully transparent, so a new one is invisible until its alpha is raised.
        preview.canvasGroup.alpha = 0f;
        var side = withCount ? 54f : 34f;
        preview.itemImage = UiBuilder.Panel("Image", root.Transform, new Vector2(0.5f, 0f), new Vector2(side, side), MenuWidgets.Muted, new Vector2(0f, withCount ? 48f : 24f));
        preview.itemImage.raycastTarget = false;
        preview.itemName = Line(root.Transform, "Name", withCount ? 20f : 22f, withCount ? 16f : 26f, Color.White);
        // Currency cards have no count label, so itemQuantity is left unset on them and code using
        // it must allow for that.
        if (withCount)
            preview.itemQuantity = Line(root.Transform, "Count", 56f, 24f, StoreWindowBuilder.Gold);
    }

    /// <summary>
    /// The holder carries the fixed size because the row's layout group does not size its children;
    /// the label inside is what gets returned.
    /// </summary>
    private static RichText Amount(Transform row, string name)
    {
        var holder = new GameObject(name, row);
        RectTransform.Of(holder).SizeDelta = new Vector2(80f, 40f);
        return UiBuilder.Label("Text", holder.Transform, 28f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
    }

    private static RichText Line(Transform parent, string name, float y, float size, Color color)
    {
        var holder = UiBuilder.Element(name, parent, new Vector2(0.5f, 0.5f), new Vector2(560f, size + 16f), new Vector2(0f, y));
        return UiBuilder.Label("Text", holder.Transform, size, TextAnchor.MiddleCenter, color, FontStyle.Bold);
    }
}
