/*
 * Runs purchases without a real store and records them in a JSON file. Initialize builds the
 * product list and delivers what an earlier run left pending; InitiatePurchase checks a request
 * and starts PurchaseAsync, which asks the presenter, saves a confirmed purchase as pending and
 * hands it to Deliver. Deliver calls the listener through the dispatcher and moves the purchase to
 * completed once it is answered Complete. The lock guards the listener, the products, the purchase
 * record and the busy flag, because the presenter may finish on another thread.
 */
using System.Globalization;
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Store;

/// <summary>
/// The desktop stand-in for the in-app store: consumable products from the catalogue, each purchase confirmed on a panel
/// marked as a test purchase, and granted exactly once. A purchase not yet granted is delivered again on the next start.
/// </summary>
public sealed class DesktopStore : IStoreController
{
    public const string TestPurchaseNotice = "Test purchase: no money is charged";
    public const string PurchasesFileName = "store-purchases.json";

    private readonly StoreCatalogData catalog;
    private readonly string purchasesFile;
    private readonly IStorePresenter presenter;
    private readonly Action<Action> dispatch;
    private readonly CultureInfo culture;
    private readonly Lock gate = new();
    /// <summary>
    /// Transactions already queued by this instance. A second Initialize skips them, so a purchase
    /// answered Pending waits for the next run.
    /// </summary>
    private readonly HashSet<string> deliveredThisRun = new(StringComparer.Ordinal);
    private readonly StorePurchasesRecord purchases;
    /// <summary>
    /// Replaced as a whole by Initialize and never changed in place.
    /// </summary>
    private Dictionary<string, Product> products = new(StringComparer.Ordinal);
    private IStoreListener? listener;
    /// <summary>
    /// True from an accepted request until the presenter has answered; delivery happens after it is
    /// cleared.
    /// </summary>
    private bool purchasing;

    public DesktopStore(StoreCatalogData catalog, string dataFolder, IStorePresenter presenter, Action<Action>? dispatch = null, CultureInfo? culture = null)
    {
        Directory.CreateDirectory(dataFolder);
        this.catalog = catalog;
        this.presenter = presenter;
        this.dispatch = dispatch ?? MainThread.Post;
        this.culture = culture ?? CultureInfo.CurrentCulture;
        purchasesFile = Path.Combine(dataFolder, PurchasesFileName);
        purchases = LoadPurchases(purchasesFile);
    }

    public IReadOnlyList<Product> all
    {
        get
        {
            lock (gate)
                return [.. products.Values];
        }
    }

    /// <summary>Starts (or starts again, with a longer list) and then delivers purchases left from an earlier run.</summary>
    public void Initialize(IStoreListener storeListener, IEnumerable<ProductDefinition> definitions)
    {
        var known = new Dictionary<string, Product>(StringComparer.Ordinal);
        // A repeated id keeps its last definition.
        foreach (var definition in definitions)
            known[definition.id] = Describe(definition);
        List<StorePendingPurchase> left;
        lock (gate)
        {
            listener = storeListener;
            products = known;
            // The order of the two tests matters, because Add marks the purchase as delivered. One
            // whose product is not in this list stays unmarked, and a later start with a longer
            // list can still deliver it.
            left = [.. purchases.pending.Where(p => known.ContainsKey(p.product) && deliveredThisRun.Add(p.transaction))];
        }
        if (!known.Values.Any(p => p.availableToPurchase))
        {
            dispatch(() => storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable));
            return;
        }
        // Queued before the deliveries, so with a dispatcher that keeps order the listener has its
        // controller before the first purchase arrives.
        dispatch(() => storeListener.OnInitialized(this));
        foreach (var purchase in left)
            Deliver(purchase);
    }

    public Product? GetProduct(string id)
    {
        lock (gate)
            return products.GetValueOrDefault(id);
    }

    public void InitiatePurchase(Product product)
    {
        IStoreListener current;
        lock (gate)
        {
            if (listener is null)
                throw new InvalidOperationException("The store was not started");
            current = listener;
            // Availability is tested first: an unknown product gives ProductUnavailable even while
            // another purchase is open.
            var refusal = !product.availableToPurchase || !products.ContainsKey(product.definition.id) ? PurchaseFailureReason.ProductUnavailable
                : purchasing ? PurchaseFailureReason.ExistingPurchasePending
                : (PurchaseFailureReason?)null;
            if (refusal is { } reason)
            {
                dispatch(() => current.OnPurchaseFailed(product, reason));
                return;
            }
            // Set under the same lock as the test above, so two simultaneous requests cannot both
            // open a panel.
            purchasing = true;
        }
        _ = PurchaseAsync(product, current);
    }

    private async Task PurchaseAsync(Product product, IStoreListener current)
    {
        StorePurchaseChoice choice;
        try
        {
            // The code after this await may run on any thread, hence the lock and the dispatcher
            // below.
            choice = await presenter.ConfirmPurchaseAsync(product, TestPurchaseNotice).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Exception(e, "DesktopStore: purchase panel failed");
            // A failed panel counts as declined, so the flow still clears the busy flag and the
            // listener still gets an answer.
            choice = StorePurchaseChoice.Decline;
        }
        StorePendingPurchase? purchase = null;
        lock (gate)
        {
            purchasing = false;
            if (choice == StorePurchaseChoice.Confirm)
            {
                purchase = new StorePendingPurchase(Guid.NewGuid().ToString("N"), product.definition.id);
                // Recorded and saved before delivery, so a run that ends before the grant leaves
                // the purchase pending for the next start.
                purchases.pending.Add(purchase);
                deliveredThisRun.Add(purchase.transaction);
                SavePurchases();
            }
        }
        // Without a purchase, Cancel is reported as UserCancelled and every other choice as
        // PaymentDeclined.
        if (purchase is not null)
            Deliver(purchase);
        else
            dispatch(() => current.OnPurchaseFailed(product, choice == StorePurchaseChoice.Cancel ? PurchaseFailureReason.UserCancelled : PurchaseFailureReason.PaymentDeclined));
    }

    private void Deliver(StorePendingPurchase purchase) => dispatch(() =>
    {
        IStoreListener? current;
        Product? product;
        // Listener and product are read when the dispatched action runs, not when it was queued,
        // so a restart in between delivers to the new listener.
        lock (gate)
        {
            if (purchases.completed.Contains(purchase.transaction))
                return;
            current = listener;
            product = products.GetValueOrDefault(purchase.product);
        }
        // The purchase stays in the pending list here, as it does when the listener answers
        // anything but Complete.
        if (current is null || product is null)
            return;
        // Called outside the lock, so a slow listener does not block other threads using the
        // store.
        if (current.ProcessPurchase(product.WithTransaction(purchase.transaction)) != PurchaseProcessingResult.Complete)
            return;
        lock (gate)
        {
            // Both lists change under one lock and before one save, so the purchase is not written
            // as both pending and completed.
            purchases.pending.RemoveAll(p => p.transaction == purchase.transaction);
            purchases.completed.Add(purchase.transaction);
            SavePurchases();
        }
    });

    private Product Describe(ProductDefinition definition)
    {
        var data = catalog.products.FirstOrDefault(p => p.id == definition.id);
        // Without a catalogue entry, or a price in the catalogue's currency, the product is still
        // listed, with an empty title and price 0, but cannot be bought.
        if (data is null || !data.prices.TryGetValue(catalog.currency, out var price))
            return new Product(definition, false, new ProductMetadata("", "", 0, catalog.currency));
        // A copy, because the culture's own format may be read-only or shared. The currency code
        // replaces the symbol while the culture's layout stays: 4.99 in EUR reads EUR4.99 under
        // en-US.
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();
        format.CurrencySymbol = catalog.currency;
        return new Product(definition, true, new ProductMetadata(data.title, price.ToString("C", format), price, catalog.currency));
    }

    private static StorePurchasesRecord LoadPurchases(string file)
    {
        if (!File.Exists(file))
            return new StorePurchasesRecord();
        try
        {
            // A file holding just the JSON word null gives a null record, which is treated as
            // empty.
            return JsonSerializer.Deserialize(File.ReadAllText(file), StoreJsonContext.Default.StorePurchasesRecord) ?? new StorePurchasesRecord();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // keeping the bad file aside means no purchase record is silently overwritten
            Log.Warning("DesktopStore: unreadable {0} kept as {0}.bad", PurchasesFileName);
            File.Copy(file, file + ".bad", overwrite: true);
            return new StorePurchasesRecord();
        }
    }

    /// <summary>
    /// Call with the lock held, since the lists are read while being written out. An IOException is
    /// only logged; the record in memory stays and the next save writes it whole.
    /// </summary>
    private void SavePurchases()
    {
        try
        {
            DataFile.WriteAllText(purchasesFile, JsonSerializer.Serialize(purchases, StoreJsonContext.Default.StorePurchasesRecord));
        }
        catch (IOException e)
        {
            Log.Exception(e, "DesktopStore: purchases not saved");
        }
    }
}
