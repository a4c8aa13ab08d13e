/*
 * Gives the shop tests a world in which the static shop services are replaced before each test and
 * put back after it. The store and the adverts answer by posting to the main thread, so a test
 * starts an action and then runs frames with Until or Run until the answer has arrived. The
 * helpers build pieces, a shop frame and the gold window without loading a scene. Because the
 * services are shared, the tests belong to one collection, which xUnit does not run in parallel
 * with itself.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Offers;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Services.Adverts;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>The progress world with the shop's shared events cleared, recorded analytics, and store and advert stand-ins answering on the frame.</summary>
[Collection("World")]
public abstract class ShopWorld : ProgressWorld
{
    protected ShopWorld()
    {
        // Static events outlive a test, and a handler left from an earlier one would still be
        // called, so they are cleared here and again in Dispose.
        IAPOfferManager.ClearStaticEvents();
        DailyFreeLootboxController.ClearStaticEvents();
        AdsController.ResetForTests();
        ShopServices.Install(ShopAnalytics);
        // The panels and the analytics are property initialisers, which C# runs before any
        // constructor body, so they already exist here.
        ShopServices.Install(new DesktopStore(Catalog, DataFolder, StorePanel, MainThread.Post));
        ShopServices.Install(new DesktopAdverts(new AdvertSettings { availablePlacements = ["video", "rewardedVideo"] }, AdvertPanel, MainThread.Post));
    }

    /// <summary>
    /// The timed offers also reckon with these prices: 0.99 against 9.99 is shown as 90 percent
    /// off.
    /// </summary>
    public static StoreCatalogData Catalog { get; } = new()
    {
        currency = "USD",
        products = [new StoreProductData { id = "gems_small", title = "Crystal pouch", prices = new() { ["USD"] = 0.99m } },
            new StoreProductData { id = "gems_big", title = "Crystal chest", prices = new() { ["USD"] = 9.99m } }],
    };

    protected RecordingShopAnalytics ShopAnalytics { get; } = new();
    protected HeadlessStorePresenter StorePanel { get; } = new();
    protected ScriptedAdvertPresenter AdvertPanel { get; } = new();

    protected static ItemPieceData Piece(int id, ItemPieceData.ItemType type = ItemPieceData.ItemType.Material, int value = 10) =>
        new() { id = id, itemName = "piece" + id, itemType = type, value = value };

    /// <summary>Runs frames until the condition holds; the store and the adverts answer from worker threads.</summary>
    protected void Until(Func<bool> condition, string what)
    {
        // An await begun while the frames run then resumes through MainThread, whose posted work
        // the store and the adverts rely on.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        TickUntilReal(condition, what);
    }

    /// <summary>Runs frames until the task ends, then gives its result.</summary>
    protected T Run<T>(Task<T> task)
    {
        Until(() => task.IsCompleted, "task completion");
        // The task has ended, so this does not block, and a failed task throws its own exception
        // rather than an AggregateException.
        return task.GetAwaiter().GetResult();
    }

    protected const string ShopTileTemplate = "TestShopTile";

    /// <summary>An inactive shop frame under an inactive root, with its tile panel and category bar; activate the root when wired.</summary>
    protected static ShopController ShopFrame(out GameObject root)
    {
        Templates.Register(ShopTileTemplate, tile => tile.AddComponent<ItemDisplayPanel>());
        Templates.Register("TestCategoryButton", button => button.AddComponent<Button>());
        root = new GameObject("Shop");
        // The root is switched off before the components are added, so they do not start while the
        // fields set below are still null. The bar hangs under the same root and waits with it.
        root.SetActive(false);
        var shop = root.AddComponent<ShopController>();
        shop.itemsPanelController = root.AddComponent<ItemsPanelController>();
        shop.itemsPanelController.IconPanel = ShopTileTemplate;
        shop.buttonsController = new GameObject("Bar", root.Transform).AddComponent<ItemShopCategoryButtonsController>();
        shop.buttonsController.buttonTemplate = "TestCategoryButton";
        return shop;
    }

    /// <summary>The gold-shortfall window, closed.</summary>
    protected static IapLinkWindowController GemOfferWindow()
    {
        var root = new GameObject("GemOffer");
        var window = root.AddComponent<IapLinkWindowController>();
        window.buyCurrencyBasicWindow = new GameObject("BuyGold", root.Transform);
        // Unlike in ShopFrame, the root is closed only after the window has been added and given
        // its gold window.
        root.SetActive(false);
        return window;
    }

    public override void Dispose()
    {
        IAPOfferManager.ClearStaticEvents();
        DailyFreeLootboxController.ClearStaticEvents();
        AdsController.ResetForTests();
        // The casts choose the overload, since a bare null would fit more than one Install. Null
        // takes the test's store and adverts out, so the next test does not inherit them.
        ShopServices.Install((DesktopStore?)null);
        ShopServices.Install((DesktopAdverts?)null);
        ShopServices.Install(new BackendShopAnalytics());
        // The clock and the remote offers are not replaced by this class, but derived tests do so,
        // and they are put back here for all of them.
        ShopServices.Install(() => DateTime.Now);
        ShopServices.Install(new RemoteConfigOffers());
        ShopServices.StorePresenter = new HeadlessStorePresenter();
        ShopServices.AdvertPresenter = new HeadlessAdvertPresenter();
        base.Dispose();
    }
}
