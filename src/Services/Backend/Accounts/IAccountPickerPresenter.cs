namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Shows the machine's accounts and lets the player pick one or create one; null means he cancelled.</summary>
public interface IAccountPickerPresenter
{
    Task<LocalAccount?> PickAsync(IReadOnlyList<LocalAccount> accounts, Func<string, LocalAccount> createAccount);
}
