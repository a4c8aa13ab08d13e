namespace Hollowtown.Services.Store;

/// <summary>One product of the desktop store: its title and its price in each currency.</summary>
public sealed record StoreProductData
{
    public required string id;
    public required string title;
    public required Dictionary<string, decimal> prices;
}
