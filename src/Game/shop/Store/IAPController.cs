using Hollowtown.Engine;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Shop.Store;

/// <summary>
/// The game's wrapper of the store: registers the product ids of the shown buttons, starts the store, buys by id and
/// reports success only for the product last asked for. The store checks its own receipts and delivers each purchase
/// until the game answers it complete.
/// </summary>
public sealed class IAPController : Component, IStoreListener
{
    public const string CanceledText = " canceled. ";

    public List<string> productIDs = [];
    public GameObject? loader;

    private readonly Dictionary<string, Action> rewards = new(StringComparer.Ordinal);
    private string productID = "";
    private IStoreController? controller;

    public event Action? OnPurchaseSuccesfullEvent;
    public event Action? OnPurchaseFailedEvent;
    public event Action? OnInitializedShop;

    public string ProductID => productID;

    public void SetID(string id)
    {
        if (!productIDs.Contains(id))
            productIDs.Add(id);
        productID = id;
    }

    public void Init() =>
        ShopServices.Store.Initialize(this, productIDs.Select(id => new ProductDefinition(id, ProductType.Consumable)).ToArray());

    public Product? GetProductData(string id) => controller?.GetProduct(id);

    /// <summary>What grants a product when the store delivers it without a pending request, as after a restart.</summary>
    public void RegisterReward(string id, Action grant) => rewards[id] = grant;

    public void UnregisterReward(string id, Action grant)
    {
        if (rewards.TryGetValue(id, out var registered) && registered == grant)
            rewards.Remove(id);
    }

    public void PurchaseCurrency(string newProductID)
    {
        if (controller is null)
            return;
        productID = newProductID;
        var product = controller.GetProduct(newProductID);
        if (product is not null && product.availableToPurchase)
            controller.InitiatePurchase(product);
    }

    public void OnInitialized(IStoreController storeController)
    {
        controller = storeController;
        loader?.SetActive(false);
        OnInitializedShop?.Invoke();
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => Log.Error("IAPController: store start failed: {0}", reason);

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        var id = product.definition.id;
        if (string.Equals(id, productID, StringComparison.Ordinal) && OnPurchaseSuccesfullEvent is { } granted)
        {
            granted();
            return PurchaseProcessingResult.Complete;
        }
        if (rewards.TryGetValue(id, out var grant))
        {
            grant();
            return PurchaseProcessingResult.Complete;
        }
        // a paid purchase nothing here can grant stays with the store, which delivers it again at the next start
        Log.Warning("IAPController: purchase of {0} kept for a later start", id);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        var text = "Product: " + product.metadata.localizedTitle + CanceledText + reason;
        OnPurchaseFailedEvent?.Invoke();
        ShopServices.Analytics.SpecialOfferPurchase(text);
        Log.Error(text);
    }

    protected override void OnEnable() => loader?.SetActive(true);

    protected override void OnDisable() => loader?.SetActive(false);
}
