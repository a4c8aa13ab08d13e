using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>Used while no account sign-in is installed: every attempt fails.</summary>
public sealed class NoAccountSignIn : IAccountSignIn
{
    public Task<AccountPickerResult> SignInAsync() => Task.FromResult(AccountPickerResult.Faulted);

    public void SignOut()
    {
    }
}
