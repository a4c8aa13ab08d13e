namespace Hollowtown.Services.Store;

/// <summary>The desktop store's catalogue: the currency it charges in and each product's title and prices by currency.</summary>
public sealed record StoreCatalogData
{
    public required string currency;
    public required List<StoreProductData> products;
}
