namespace Hollowtown.Services.Store;

/// <summary>A confirmed purchase the game has not yet granted.</summary>
internal sealed record StorePendingPurchase(string transaction, string product);
