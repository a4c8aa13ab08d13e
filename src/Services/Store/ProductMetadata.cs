namespace Hollowtown.Services.Store;

/// <summary>What the store tells about a product in the player's currency.</summary>
public sealed record ProductMetadata(string localizedTitle, string localizedPriceString, decimal localizedPrice, string isoCurrencyCode);
