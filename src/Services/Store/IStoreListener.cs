namespace Hollowtown.Services.Store;

/// <summary>The game's side of the store. Every call arrives through the game's dispatcher (its main thread).</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>Grants one purchase; it is delivered until answered Complete, and never again after that.</summary>
    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
