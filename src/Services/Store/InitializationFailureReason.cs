/*
 * Tells OnInitializeFailed's listener the cause; DesktopStore gives NoProductsAvailable when
 * nothing can be bought.
 */
namespace Hollowtown.Services.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}
