namespace Hollowtown.Services.Store;

/// <summary>The store's own record of purchases on this machine: those not yet granted and those granted.</summary>
internal sealed record StorePurchasesRecord
{
    public List<StorePendingPurchase> pending = [];
    public List<string> completed = [];
}
