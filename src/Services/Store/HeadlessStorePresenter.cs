namespace Hollowtown.Services.Store;

/// <summary>Answers every purchase panel with a fixed choice; used without a screen.</summary>
public sealed class HeadlessStorePresenter(StorePurchaseChoice choice = StorePurchaseChoice.Confirm) : IStorePresenter
{
    public StorePurchaseChoice Choice { get; set; } = choice;

    public Task<StorePurchaseChoice> ConfirmPurchaseAsync(Product product, string notice) => Task.FromResult(Choice);
}
