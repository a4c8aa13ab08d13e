/*
 * Tests the desktop store against a temporary folder, with presenters that answer the purchase
 * panel by script. A second store built on the same folder plays the part of a restart, since that
 * folder is what the two runs share. The store hands its callbacks to Dispatch, which queues them
 * on a frame context; they run only while Until or Pump pumps it. Until therefore waits for
 * something expected, and Pump gives something unwanted the chance to appear before an assert
 * denies it.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Services.Store;
using Hollowtown.Services.Tests.Backend;

namespace Hollowtown.Services.Tests.Store;

public sealed class DesktopStoreTests : IDisposable
{
    private static readonly ProductDefinition[] products = [new("gems_tier_1", ProductType.Consumable), new("gems_tier_2", ProductType.Consumable)];
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no purchase record
    /// carries over from one test to another.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly StoreCatalogData catalog = StoreCatalogLoader.Load(ContentFiles.Backend(StoreCatalogLoader.FileName));
    private readonly FrameSynchronizationContext context = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_Confirmed_Purchase_Is_Granted_Once_And_Never_Again_After_A_Restart()
    {
        var (store, listener) = Start(new HeadlessStorePresenter());

        store.InitiatePurchase(store.GetProduct("gems_tier_1")!);
        await Until(() => listener.Granted.Count == 1);
        // The same folder with a new store and listener acts as a restart. Pump then leaves time
        // for a wrong second delivery before the list is checked.
        var (_, again) = Start(new HeadlessStorePresenter());
        await Pump();

        Assert.StartsWith("gems_tier_1:", listener.Granted[0]);
        Assert.Empty(again.Granted);
    }

    [Fact]
    public async Task A_Purchase_Not_Completed_Is_Delivered_Once_On_The_Next_Start()
    {
        var (store, listener) = Start(new HeadlessStorePresenter());
        // With Pending the listener receives the purchase but does not complete it, so the store
        // must keep it for the next start. It has to be set before the purchase begins.
        listener.Answer = PurchaseProcessingResult.Pending;
        store.InitiatePurchase(store.GetProduct("gems_tier_2")!);
        await Until(() => listener.Granted.Count == 1);

        var (next, nextListener) = Start(new HeadlessStorePresenter());
        // Start has already initialised this store. Doing it again with the same listener must not
        // deliver the open purchase twice, which the pump after the wait would bring to light.
        next.Initialize(nextListener, products);
        await Until(() => nextListener.Granted.Count == 1);
        await Pump();
        var (_, third) = Start(new HeadlessStorePresenter());
        await Pump();

        // The whole entries are compared, so it must be the same purchase and not just the same
        // product.
        Assert.Equal(listener.Granted, nextListener.Granted);
        Assert.Empty(third.Granted);
    }

    [Theory]
    [InlineData(StorePurchaseChoice.Cancel, PurchaseFailureReason.UserCancelled)]
    [InlineData(StorePurchaseChoice.Decline, PurchaseFailureReason.PaymentDeclined)]
    public async Task Refusing_On_The_Panel_Fails_The_Purchase(StorePurchaseChoice choice, PurchaseFailureReason reason)
    {
        var (store, listener) = Start(new HeadlessStorePresenter(choice));

        store.InitiatePurchase(store.GetProduct("gems_tier_1")!);
        await Until(() => listener.Failures.Count == 1);

        Assert.Equal(("gems_tier_1", reason), listener.Failures[0]);
        Assert.Empty(listener.Granted);
    }

    [Fact]
    public async Task Unknown_Products_And_Overlapping_Purchases_Are_Refused()
    {
        // The panel holds its answer back, which keeps the first purchase open while the next one
        // is tried.
        var panel = new HeldPanel();
        var store = new DesktopStore(catalog, folder.Path, panel, Dispatch);
        var listener = new RecordingStoreListener();
        store.Initialize(listener, [.. products, new ProductDefinition("not_in_catalogue", ProductType.Consumable)]);

        var unknown = store.GetProduct("not_in_catalogue")!;
        // The unknown product fails without blocking the store: gems_tier_1 starts right after it,
        // and only gems_tier_2 meets a purchase still open.
        store.InitiatePurchase(unknown);
        store.InitiatePurchase(store.GetProduct("gems_tier_1")!);
        store.InitiatePurchase(store.GetProduct("gems_tier_2")!);
        await Until(() => listener.Failures.Count == 2);
        panel.Answer.SetResult(StorePurchaseChoice.Confirm);
        await Until(() => listener.Granted.Count == 1);

        Assert.False(unknown.availableToPurchase);
        Assert.Equal([("not_in_catalogue", PurchaseFailureReason.ProductUnavailable), ("gems_tier_2", PurchaseFailureReason.ExistingPurchasePending)], listener.Failures);
        Assert.Equal(DesktopStore.TestPurchaseNotice, panel.Notice);
    }

    [Fact]
    public async Task Products_Carry_Their_Price_In_The_Store_Currency_And_A_Store_Without_Products_Fails_To_Start()
    {
        // Currency and culture are set apart from the machine's own, so the text is fixed: 0.99
        // becomes 0,99 EUR with a German decimal comma.
        var store = new DesktopStore(catalog with { currency = "EUR" }, folder.Path, new HeadlessStorePresenter(), Dispatch, CultureInfo.GetCultureInfo("de-DE"));
        store.Initialize(new RecordingStoreListener(), [.. products, new ProductDefinition("nothing", ProductType.Consumable)]);
        var empty = new RecordingStoreListener();
        // One unknown product among known ones is only marked unavailable, but a store left with
        // no product at all reports a failed start.
        new DesktopStore(catalog, folder.Path, new HeadlessStorePresenter(), Dispatch).Initialize(empty, [new ProductDefinition("nothing", ProductType.Consumable)]);
        await Until(() => empty.InitFailures.Count == 1);

        Assert.Equal(new ProductMetadata("Crystal pouch", "0,99 EUR", 0.99m, "EUR"), store.GetProduct("gems_tier_1")!.metadata);
        Assert.False(store.GetProduct("nothing")!.availableToPurchase);
        Assert.Equal(InitializationFailureReason.NoProductsAvailable, empty.InitFailures[0]);
    }

    /// <summary>
    /// The three faults are a product without a price in the catalogue's currency, an id used
    /// twice, and a misspelled field name that must not be skipped silently.
    /// </summary>
    [Theory]
    [InlineData("{\"currency\":\"USD\",\"products\":[{\"id\":\"a\",\"title\":\"A\",\"prices\":{\"EUR\":1}}]}")]
    [InlineData("{\"currency\":\"USD\",\"products\":[{\"id\":\"a\",\"title\":\"A\",\"prices\":{\"USD\":1}},{\"id\":\"a\",\"title\":\"B\",\"prices\":{\"USD\":1}}]}")]
    [InlineData("{\"currency\":\"USD\",\"products\":[{\"id\":\"a\",\"tilte\":\"A\",\"prices\":{\"USD\":1}}]}")]
    public void A_Faulty_Catalogue_Fails_Loudly_With_Its_File(string json)
    {
        var file = Path.Combine(folder.Path, "store.json");
        File.WriteAllText(file, json);

        Assert.Contains("store.json", Assert.Throws<InvalidDataException>(() => StoreCatalogLoader.Load(file)).Message);
    }

    /// <summary>
    /// Each call shares the folder but gets its own listener, so the lists of a listener hold only
    /// what that run delivered.
    /// </summary>
    private (DesktopStore, RecordingStoreListener) Start(IStorePresenter presenter)
    {
        var store = new DesktopStore(catalog, folder.Path, presenter, Dispatch);
        var listener = new RecordingStoreListener();
        store.Initialize(listener, products);
        return (store, listener);
    }

    /// <summary>
    /// Queues the callback instead of running it, so nothing reaches a listener until the test
    /// pumps the context.
    /// </summary>
    private void Dispatch(Action action) => context.Post(_ => action(), null);

    private Task Until(Func<bool> condition) => FramePump.Until(context, condition);

    private async Task Pump()
    {
        // Five short rounds let background work finish and its callbacks run. There is no
        // condition to meet, so this suits checks that nothing arrives.
        for (var i = 0; i < 5; i++)
        {
            context.Pump();
            await Task.Delay(2);
        }
    }

    /// <summary>
    /// Keeps the purchase waiting until the test completes Answer, which can be done only once, and
    /// remembers the notice the store wanted shown.
    /// </summary>
    private sealed class HeldPanel : IStorePresenter
    {
        public TaskCompletionSource<StorePurchaseChoice> Answer { get; } = new();
        public string? Notice { get; private set; }

        public Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice)
        {
            Notice = notice;
            return Answer.Task;
        }
    }
}
