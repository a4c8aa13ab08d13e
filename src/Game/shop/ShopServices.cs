using Hollowtown.Engine;
using Hollowtown.Services.Adverts;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Shop;

/// <summary>
/// The store and advert stand-ins the shop talks to, made on first use from the backend content. The panels that
/// confirm a purchase or play an advert can be swapped while the game runs; without a screen they answer at once.
/// </summary>
public static class ShopServices
{
    public const string BackendContentFolder = "backend";

    private static DesktopStore? store;
    private static string storeFolder = "";
    private static DesktopAdverts? adverts;

    public static IStorePresenter StorePresenter { get; set; } = new HeadlessStorePresenter();

    public static IAdvertPresenter AdvertPresenter { get; set; } = new HeadlessAdvertPresenter();

    public static IShopAnalytics Analytics { get; private set; } = new BackendShopAnalytics();

    /// <summary>The store of the current data folder; its purchase record lives there.</summary>
    public static DesktopStore Store
    {
        get
        {
            if (store is null || storeFolder != Application.PersistentDataPath)
            {
                storeFolder = Application.PersistentDataPath;
                store = new DesktopStore(StoreCatalogLoader.Load(Path.Combine(ContentLoader.Root, BackendContentFolder, StoreCatalogLoader.FileName)),
                    storeFolder, new ForwardingPresenter());
            }
            return store;
        }
    }

    public static DesktopAdverts Adverts => adverts ??= new DesktopAdverts(
        AdvertSettingsLoader.Load(Path.Combine(ContentLoader.Root, BackendContentFolder, AdvertSettingsLoader.FileName)),
        new ForwardingPresenter());

    internal static void Install(DesktopStore? storeToUse)
    {
        store = storeToUse;
        storeFolder = Application.PersistentDataPath;
    }

    internal static void Install(DesktopAdverts? advertsToUse) => adverts = advertsToUse;

    internal static void Install(IShopAnalytics analytics) => Analytics = analytics;

    private sealed class ForwardingPresenter : IStorePresenter, IAdvertPresenter
    {
        public Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice) => StorePresenter.ConfirmPurchaseAsync(product, notice);

        public Task<ShowResult> PresentAsync(string placementId, TimeSpan length) => AdvertPresenter.PresentAsync(placementId, length);
    }
}
