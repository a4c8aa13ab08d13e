using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Offers;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Services.Adverts;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>The progress world with the shop's shared events cleared, recorded analytics, and store and advert stand-ins answering on the frame.</summary>
[Collection("World")]
public abstract class ShopWorld : ProgressWorld
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(10);

    protected ShopWorld()
    {
        IAPOfferManager.ClearStaticEvents();
        DailyFreeLootboxController.ClearStaticEvents();
        AdsController.ResetForTests();
        ShopServices.Install(ShopAnalytics);
        ShopServices.Install(new DesktopStore(Catalog, DataFolder, StorePanel, MainThread.Post));
        ShopServices.Install(new DesktopAdverts(new AdvertSettings { availablePlacements = ["video", "rewardedVideo"] }, AdvertPanel, MainThread.Post));
    }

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

    /// <summary>Runs frames until the condition holds; fails after a bounded wait.</summary>
    protected void Until(Func<bool> condition, string what)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var deadline = DateTime.UtcNow + waitLimit;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"not reached in time: {what}");
            Tick(1, 0.02f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the task ends, then gives its result.</summary>
    protected T Run<T>(Task<T> task)
    {
        Until(() => task.IsCompleted, "task completion");
        return task.GetAwaiter().GetResult();
    }

    public override void Dispose()
    {
        IAPOfferManager.ClearStaticEvents();
        DailyFreeLootboxController.ClearStaticEvents();
        AdsController.ResetForTests();
        ShopServices.Install((DesktopStore?)null);
        ShopServices.Install((DesktopAdverts?)null);
        ShopServices.Install(new BackendShopAnalytics());
        ShopServices.Install(() => DateTime.Now);
        ShopServices.Install(new RemoteConfigOffers());
        ShopServices.StorePresenter = new HeadlessStorePresenter();
        ShopServices.AdvertPresenter = new HeadlessAdvertPresenter();
        base.Dispose();
    }
}
