namespace Hollowtown.Services.Store;

/// <summary>A product as the store knows it; unknown ids are listed but not available to purchase.</summary>
public sealed class Product(ProductDefinition definition, bool availableToPurchase, ProductMetadata metadata)
{
    public ProductDefinition definition { get; } = definition;

    public bool availableToPurchase { get; } = availableToPurchase;

    public ProductMetadata metadata { get; } = metadata;

    /// <summary>The purchase being delivered, while one is.</summary>
    public string? transactionID { get; internal init; }

    internal Product WithTransaction(string transaction) => new(definition, availableToPurchase, metadata) { transactionID = transaction };
}
