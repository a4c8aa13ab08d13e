namespace Hollowtown.Services.Store;

/// <summary>The confirmation panel of a purchase; it must show <see cref="DesktopStore.TestPurchaseNotice"/> plainly.</summary>
public interface IStorePresenter
{
    Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice);
}
