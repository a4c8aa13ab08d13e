using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>The account sign-in over this machine's account provider.</summary>
public sealed class LocalAccountSignIn(LocalAccountProvider provider, IAccountPickerPresenter presenter) : IAccountSignIn
{
    public Task<AccountPickerResult> SignInAsync() => provider.SignInAsync(presenter);

    public void SignOut() => provider.SignOut();
}
