namespace Hollowtown.Services.Store;

/// <summary>Complete: the game granted the purchase. Pending: the store delivers it again on the next start.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
