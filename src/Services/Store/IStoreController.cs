namespace Hollowtown.Services.Store;

public interface IStoreController
{
    /// <summary>The product of an id the store was started with; null for any other id.</summary>
    Product? GetProduct(string id);

    IReadOnlyList<Product> all { get; }

    void InitiatePurchase(Product product);
}
