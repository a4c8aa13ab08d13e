namespace Hollowtown.Services.Store;

/// <summary>A product the game asks the store for.</summary>
public sealed record ProductDefinition(string id, ProductType type)
{
    /// <summary>The id of the product in the store's own catalogue; the same as <see cref="id"/> on desktop.</summary>
    public string storeSpecificId => id;
}
