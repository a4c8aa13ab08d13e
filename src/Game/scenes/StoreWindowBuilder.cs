/*
 * Builds the store window once, switched off, and returns its IAPWindowController for the menu to
 * open. Build lays out the balances, close button, three offer panels and their tabs, and stores
 * each piece in a field of that controller, which decides at run time what is visible. Gem and
 * gold offers go through TilePanel, loot boxes through LootBoxPanel; both use Tile for the card
 * and then attach a button that suits the way of paying. Panels start inactive, and the loader
 * comes last because it searches the finished gems panel for its purchase buttons.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's store window: gem packs for real money, gold packs and loot boxes for gems, and the daily boxes.</summary>
internal static class StoreWindowBuilder
{
    public static readonly Color Gold = new(0.95f, 0.75f, 0.2f);
    public static readonly Color Gem = new(0.3f, 0.8f, 0.85f);
    public static readonly Color Chest = new(0.55f, 0.36f, 0.2f);
    private static readonly Color tileColor = new(0.19f, 0.2f, 0.23f);
    private static readonly Vector2 tileSize = new(236f, 330f);
    /// <summary>
    /// Centres of the four tile slots, measured from the middle of the panel. They lie 262 apart,
    /// so tiles 236 wide leave gaps of 26. The length of this array also caps how many offers a
    /// panel shows, so a new column needs only a new entry that still fits the 1180 wide window.
    /// </summary>
    private static readonly float[] tileColumns = [-393f, -131f, 131f, 393f];

    /// <summary>
    /// Expects a catalogue that is ready to be queried, since the offers are read here once and
    /// later catalogue changes do not alter the tiles. The returnTo object is the one the close
    /// button leads back to through GoBackInMenu.
    /// </summary>
    public static IAPWindowController Build(Transform root, ShopCatalogue catalogue, LootBoxesManager boxes, GameObject returnTo)
    {
        var (window, panel) = MenuWidgets.Window("StoreWindow", root, "Menu_Store", new Vector2(1180f, 620f));
        var store = window.AddComponent<IAPWindowController>();
        var iap = window.AddComponent<IAPController>();
        store.openCurrencyPremiumOnEnable = true;
        Balances(panel, store);
        var close = UiBuilder.Button("CloseButton", panel, Vector2.One, new Vector2(150f, 52f), new Vector2(-95f, -50f), "Menu_Close", UiBuilder.Blood);
        var back = window.AddComponent<GoBackInMenu>();
        back.prevPanel = returnTo;
        back.backButton = close.GameObject;
        close.OnClick += back.OnGoBack;

        store.currencyPremiumPanel = TilePanel("GemsPanel", panel, catalogue.Offers(LootType.Gems), iap);
        store.currencyBasicPanel = TilePanel("GoldPanel", panel, catalogue.Offers(LootType.Gold), iap);
        // The loot box panel gets the store controller rather than the purchase controller: its
        // tiles are paid with gems, claimed free or earned by an advert, so none needs a
        // real-money button.
        store.lootBoxPanel = LootBoxPanel(panel, catalogue.Offers(LootType.Lootbox).ToList(), store);
        store.currencyPremiumPanelButton = Tab("GemsTab", panel, 0, "Store_TabGems", store.DisplayCurrencyPremiumPanel);
        store.currencyBasicPanelButton = Tab("GoldTab", panel, 1, "Store_TabGold", store.DisplayCurrencyBasicPanel);
        store.lootBoxPanelButton = Tab("LootBoxTab", panel, 2, "Store_TabLootBoxes", store.DisplayLootBoxPanel);
        store.purchaseSuccessfulConfirmation = ShopPopupsBuilder.Confirmation("PurchaseSuccess", window.Transform, "Store_PurchaseSuccess");
        store.purchaseFailureConfirmation = ShopPopupsBuilder.Confirmation("PurchaseFailure", window.Transform, "Store_PurchaseFailure");
        // Must follow the assignment of currencyPremiumPanel, because Loader takes both its parent
        // and its button list from that panel.
        iap.loader = Loader(store);
        boxes.GameObject.SetActive(true);
        // Switched off only after everything is wired, so the first time the window is opened its
        // controllers already have their panels, tabs and popups.
        window.SetActive(false);
        return store;
    }

    private static void Balances(Transform panel, IAPWindowController store)
    {
        store.goldCounterText = Balance(panel, "GoldBalance", -290f, Gold, round: true);
        store.gemsCounterText = Balance(panel, "GemsBalance", -110f, Gem, round: false);
    }

    /// <summary>
    /// Makes one balance pill and returns only its amount label, which starts without a value; the
    /// caller stores it on the controller. The round flag picks the gold shape, otherwise the icon
    /// is the gem's diamond.
    /// </summary>
    private static RichText Balance(Transform panel, string name, float x, Color color, bool round)
    {
        var pill = UiBuilder.Panel(name, panel, new Vector2(1f, 0f), new Vector2(160f, 44f), MenuWidgets.FieldColor, new Vector2(x, 50f));
        CurrencyIcon(pill.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 24f, color, round);
        var label = UiBuilder.Label("Amount", pill.Transform, 24f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        // The left inset of 46 keeps the digits clear of the icon, which is placed 24 in from the
        // same edge.
        RectTransform.Of(label.GameObject).Stretch(46f, 0f, 10f, 0f);
        return label;
    }

    /// <summary>
    /// The index sets the position: 0, 1 and 2 give x offsets of 130, 344 and 558. With buttons 200
    /// wide the step of 214 leaves 14 between neighbours.
    /// </summary>
    private static GameObject Tab(string name, Transform panel, int index, string key, Action show)
    {
        var tab = UiBuilder.Button(name, panel, Vector2.Zero, new Vector2(200f, 52f), new Vector2(130f + index * 214f, 50f), key, MenuWidgets.ButtonColor);
        tab.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        tab.OnClick += show;
        return tab.GameObject;
    }

    /// <summary>
    /// Makes a panel of at most four tiles in catalogue order; further offers are dropped without a
    /// message. The same method serves gems and gold because the payment is chosen for each offer,
    /// not for each panel.
    /// </summary>
    private static GameObject TilePanel(string name, Transform panel, IEnumerable<IAPOfferData> offers, IAPController iap)
    {
        var area = Area(name, panel);
        var column = 0;
        foreach (var offer in offers.Take(tileColumns.Length))
        {
            var tile = Tile(area, offer, tileColumns[column++]);
            // A product id marks an offer sold for real money through the purchase controller. An
            // empty one means the price is in gems, and the tile itself handles the purchase. A
            // null id would throw here.
            if (offer.productId.Length > 0)
                RealMoneyButton(tile, offer, iap);
            else
                GemsButton(tile, offer, tile.BuyCurrencyUsingGems);
        }
        area.SetActive(false);
        return area;
    }

    /// <summary>
    /// Lays out the paid boxes and adds the daily free and advert tiles for the Common box. Column
    /// 0 is reserved for the Common box, so counting starts at 1. For Common, Rare, Epic the final
    /// columns are 0, 1 and 2; without a Common box three offers take columns 1, 2 and 3.
    /// </summary>
    private static GameObject LootBoxPanel(Transform panel, List<IAPOfferData> offers, IAPWindowController store)
    {
        var area = Area("LootBoxPanel", panel);
        var daily = area.AddComponent<DailyFreeLootboxController>();
        daily.mainIapWindowController = store;
        var column = 1;
        // One offer fewer than there are columns, because counting starts at 1: a fourth offer
        // without a Common box among them would index past the end of tileColumns.
        foreach (var offer in offers.Take(tileColumns.Length - 1))
        {
            var paid = Tile(area, offer, tileColumns[column++]);
            GemsButton(paid, offer, paid.BuyLootBox);
            if (offer.lootBoxType != LootBoxType.Common)
                continue;
            // The paid, free and advert tiles of the Common box share column 0, and the daily
            // controller receives all three. A second Common offer would replace these references
            // with its own tiles.
            daily.regularChestButton = paid.GameObject;
            var free = Tile(area, offer, tileColumns[0], "Store_FreeBox");
            TextButton(free, "ClaimFreeButton", "Store_Claim", free.ClaimFreeLootBox);
            daily.freeChestButton = free.GameObject;
            var advert = Tile(area, offer, tileColumns[0], "Store_AdvertBox");
            TextButton(advert, "WatchAdvertButton", "Store_WatchAdvert", advert.ClaimRewardedAdLootBox);
            daily.rewardedAdChestButton = advert.GameObject;
            // The paid tile was created in the next free column like any other box, so it is moved
            // to column 0 here, and the decrement below gives its old column to the next offer.
            RectTransform.Of(paid.GameObject).Place(new Vector2(0.5f, 0.5f), tileSize, new Vector2(tileColumns[0], 30f), new Vector2(0.5f, 0.5f));
            column--;
        }
        area.SetActive(false);
        return area;
    }

    private static GameObject Area(string name, Transform panel)
    {
        var area = new GameObject(name, panel);
        RectTransform.Of(area).Stretch(0f, 90f, 0f, 0f);
        return area;
    }

    /// <summary>
    /// Builds the card without a button; the caller adds that afterwards. A titleKey fixes a
    /// translated title, while null leaves the title to the offer manager, which then receives the
    /// label to fill.
    /// </summary>
    private static IAPOfferManager Tile(GameObject area, IAPOfferData offer, float x, string? titleKey = null)
    {
        // The title key is part of the name so that tiles made from one offer stay distinct: an id
        // of 5 gives Tile_5 for the paid box and Tile_5_Store_FreeBox for the free one.
        var image = UiBuilder.Panel("Tile_" + offer.id + (titleKey is null ? "" : "_" + titleKey), area.Transform, new Vector2(0.5f, 0.5f), tileSize, tileColor, new Vector2(x, 0f));
        // Kept off while the manager is added and its fields are set, then switched on at the end,
        // so it becomes active with its offer, icon and labels in place.
        image.GameObject.SetActive(false);
        var tile = image.GameObject.AddComponent<IAPOfferManager>();
        tile.offerData = offer;
        var title = Text(image.Transform, "Title", new Vector2(0f, 34f), new Vector2(220f, 40f), 24f, Color.White, titleKey);
        // the daily tiles keep their own title; the box they open still comes from the offer
        if (titleKey is null)
            tile.offerTitleText = title;
        // Only used when the offer names no picture. Anything that is neither gems nor gold falls
        // to the last case and is coloured by its box type.
        var (color, round) = offer.lootType switch
        {
            LootType.Gems => (Gem, false),
            LootType.Gold => (Gold, true),
            _ => (ChestColor(offer.lootBoxType), false),
        };
        // an offer shows the picture it names; one that names none its currency drawn in its colour
        tile.offerIcon = offer.offerIcon.Length > 0
            ? UiBuilder.Panel("Icon", image.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), Color.White, new Vector2(0f, -60f))
            : CurrencyIcon(image.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), 64f, color, round);
        tile.offerIcon.raycastTarget = false;
        tile.offerAmountText = Text(image.Transform, "Amount", new Vector2(0f, 190f), new Vector2(200f, 40f), 34f, Color.White);
        // Only gem offers get the gem colour; loot boxes share gold with the gold packs.
        tile.offerTextColor = offer.lootType == LootType.Gems ? Gem : Gold;
        if (offer.lootType == LootType.Lootbox)
            Stars(image.Transform, tile);
        tile.bestOfferObject = Ribbon(image.Transform, "BestOffer", new Vector2(0f, -6f), UiBuilder.Blood, out tile.bestOfferText);
        tile.valuePercentMoreObject = Ribbon(image.Transform, "ValueMore", new Vector2(0f, 232f), new Color(0.2f, 0.45f, 0.25f), out tile.valuePercentMoreText);
        image.GameObject.SetActive(true);
        return tile;
    }

    /// <summary>
    /// Adds three hidden stars from left to right at -30, 0 and 30. Their order in starRating is
    /// the order on screen, so turning on the first entries fills the row from the left.
    /// </summary>
    private static void Stars(Transform tile, IAPOfferManager offer)
    {
        for (var i = 0; i < 3; i++)
        {
            var star = UiBuilder.Panel("Star" + i, tile, new Vector2(0.5f, 0f), new Vector2(18f, 18f), Gold, new Vector2(-30f + i * 30f, 200f));
            star.rotation = 45f;
            star.raycastTarget = false;
            star.GameObject.SetActive(false);
            offer.starRating.Add(star.GameObject);
        }
    }

    /// <summary>
    /// Returns the ribbon object, for switching on and off, and its label separately, for the text.
    /// It starts hidden, so a tile shows neither ribbon until something activates it.
    /// </summary>
    private static GameObject Ribbon(Transform tile, string name, Vector2 offset, Color color, out RichText? label)
    {
        var ribbon = UiBuilder.Panel(name, tile, new Vector2(0.5f, 0f), new Vector2(180f, 30f), color, offset);
        ribbon.raycastTarget = false;
        label = UiBuilder.Label("Text", ribbon.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        ribbon.GameObject.SetActive(false);
        return ribbon.GameObject;
    }

    /// <summary>
    /// Builds the button from a plain panel, because its content is an icon beside a number and not
    /// a translated caption. The click runs the given action: buying currency or opening a box,
    /// depending on the panel.
    /// </summary>
    private static void GemsButton(IAPOfferManager tile, IAPOfferData offer, Action buy)
    {
        var button = UiBuilder.Panel("BuyButton_" + offer.id, tile.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 56f), UiBuilder.Blood, new Vector2(0f, -42f));
        button.GameObject.AddComponent<Button>().OnClick += buy;
        // the gem and the price sit together in the middle of the button, whatever the price's length
        var group = UiBuilder.Element("PriceGroup", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 40f));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        // With width and height control off the row only positions its children, and the icon and
        // price keep the sizes set below.
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.spacing = 10f;
        var icon = CurrencyIcon(group.Transform, new Vector2(0f, 0.5f), Vector2.Zero, 22f, Gem, round: false);
        // Reserves the unrotated width of 22. The turned square is about 31 from corner to corner,
        // so it reaches roughly 4.5 past each side, which the row's spacing of 10 absorbs.
        icon.GameObject.AddComponent<LayoutElement>().preferredWidth = 22f;
        var price = UiBuilder.Label("Price", group.Transform, 26f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(price.GameObject).Place(new Vector2(0f, 0.5f), new Vector2(120f, 36f));
        price.wrap = false;
        price.raycastTarget = false;
        price.GameObject.AddComponent<CenterTextWithIcon>().textField = price;
        tile.offerPriceInGemsText = price;
    }

    /// <summary>
    /// The button object stays off until its controller knows the tile, the product id and the
    /// price label, so it never becomes active half wired. The label has no text yet; the price is
    /// not known from the offer here.
    /// </summary>
    private static void RealMoneyButton(IAPOfferManager tile, IAPOfferData offer, IAPController iap)
    {
        var image = UiBuilder.Panel("BuyButton_" + offer.id, tile.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 56f), UiBuilder.Blood, new Vector2(0f, -42f));
        image.GameObject.SetActive(false);
        var buy = image.GameObject.AddComponent<IAPButtonController>();
        buy.manager = tile;
        buy.controller = iap;
        buy.productID = offer.productId;
        buy.priceText = UiBuilder.Label("Price", image.Transform, 24f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick += buy.DisplayPurchaseWindow;
        image.GameObject.SetActive(true);
    }

    private static void TextButton(IAPOfferManager tile, string name, string key, Action click)
    {
        var button = UiBuilder.Button(name, tile.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 56f), new Vector2(0f, -42f), key, new Color(0.2f, 0.45f, 0.25f));
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        button.OnClick += click;
    }

    /// <summary>
    /// Puts the connecting notice inside the gems panel, so it is only visible while that panel is.
    /// The panel must already hold its tiles.
    /// </summary>
    private static GameObject Loader(IAPWindowController store)
    {
        var loader = UiBuilder.Panel("StoreLoader", store.currencyPremiumPanel!.Transform, new Vector2(0.5f, 1f), new Vector2(420f, 40f), MenuWidgets.Dim, new Vector2(0f, -14f));
        loader.raycastTarget = false;
        UiBuilder.LocalizedLabel("Text", loader.Transform, "Store_Connecting", 20f, TextAnchor.MiddleCenter, MenuWidgets.Muted);
        // Inactive objects have to be included because TilePanel has already switched the panel
        // off. Only real-money buttons match, as gem-priced ones carry no IAPButtonController;
        // RealMoneyButton puts that controller and the Button on one object, so the lookup finds
        // both.
        loader.GameObject.AddComponent<IAPLoaderController>().buttonList =
            [.. store.currencyPremiumPanel.GetComponentsInChildren<IAPButtonController>(includeInactive: true).Select(b => b.GetComponent<Button>()!)];
        return loader.GameObject;
    }

    /// <summary>
    /// Common and any type not listed get the plain chest colour, so a new box type still draws
    /// without a change here.
    /// </summary>
    internal static Color ChestColor(LootBoxType type) => type switch
    {
        LootBoxType.Rare => new Color(0.25f, 0.4f, 0.7f),
        LootBoxType.Epic => new Color(0.55f, 0.25f, 0.65f),
        _ => Chest,
    };

    /// <summary>
    /// Draws a currency without a picture: round uses the radial fill, otherwise a square is turned
    /// by 45 degrees into a diamond. Size is the side of the square, so a diamond spans about 1.4
    /// times that. It ignores the pointer, so an icon on a button does not swallow the click.
    /// </summary>
    internal static Image CurrencyIcon(Transform parent, Vector2 anchor, Vector2 offset, float size, Color color, bool round)
    {
        var icon = UiBuilder.Panel("Icon", parent, anchor, new Vector2(size, size), color, offset);
        icon.raycastTarget = false;
        if (round)
        {
            icon.type = ImageType.Filled;
            icon.fillMethod = FillMethod.Radial360;
        }
        else
        {
            icon.rotation = 45f;
        }
        return icon;
    }

    /// <summary>
    /// The holder fixes position and size and the label sits inside it. Without a key the label
    /// starts empty of translation and its text must be set by whoever receives it.
    /// </summary>
    private static RichText Text(Transform parent, string name, Vector2 offset, Vector2 size, float fontSize, Color color, string? key = null)
    {
        var holder = UiBuilder.Element(name, parent, new Vector2(0.5f, 0f), size, offset);
        return key is null
            ? UiBuilder.Label("Text", holder.Transform, fontSize, TextAnchor.MiddleCenter, color, FontStyle.Bold)
            : UiBuilder.LocalizedLabel("Text", holder.Transform, key, fontSize, TextAnchor.MiddleCenter, color, FontStyle.Bold);
    }
}
