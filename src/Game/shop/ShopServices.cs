using Hollowtown.Engine;
using Hollowtown.Game.Shop.Offers;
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

    /// <summary>The device clock; offers run on it.</summary>
    public static Func<DateTime> LocalNow { get; private set; } = () => DateTime.Now;

    public static IRemoteOffers RemoteOffers { get; private set; } = new RemoteConfigOffers();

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

    internal static void Install(Func<DateTime> localNow) => LocalNow = localNow;

    internal static void Install(IRemoteOffers remoteOffers) => RemoteOffers = remoteOffers;

    private sealed class ForwardingPresenter : IStorePresenter, IAdvertPresenter
    {
        public Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice) => StorePresenter.ConfirmPurchaseAsync(product, notice);

        public Task<ShowResult> PresentAsync(string placementId, TimeSpan length) => AdvertPresenter.PresentAsync(placementId, length);
    }
}
