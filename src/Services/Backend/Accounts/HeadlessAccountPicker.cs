namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Picks the first account, creating one when the machine has none; used without a screen.</summary>
public sealed class HeadlessAccountPicker : IAccountPickerPresenter
{
    public const string DefaultDisplayName = "Player";

    public Task<LocalAccount?> PickAsync(IReadOnlyList<LocalAccount> accounts, Func<string, LocalAccount> createAccount) =>
        Task.FromResult<LocalAccount?>(accounts.Count > 0 ? accounts[0] : createAccount(DefaultDisplayName));
}
