using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>The account sign-in over this machine's account provider.</summary>
public sealed class LocalAccountSignIn(LocalAccountProvider provider, IAccountPickerPresenter presenter) : IAccountSignIn
{
    public Task<AccountPickerResult> SignInAsync() => provider.SignInAsync(presenter);

    // the picker asks every time, so there is no remembered choice to forget
    public void SignOut()
    {
    }
}
