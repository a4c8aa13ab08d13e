namespace Hollowtown.Services.Store;

/// <summary>What the player chose on the test-purchase panel.</summary>
public enum StorePurchaseChoice
{
    Confirm,
    Cancel,
    Decline,
}
