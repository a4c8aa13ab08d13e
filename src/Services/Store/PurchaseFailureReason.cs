/*
 * Tells OnPurchaseFailed's listener why a purchase was refused, declined or cancelled.
 */
namespace Hollowtown.Services.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    PaymentDeclined,
    UserCancelled,
    Unknown,
}
