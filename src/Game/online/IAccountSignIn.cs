using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>The device's account sign-in: the player picks an account and gets an identity token.</summary>
public interface IAccountSignIn
{
    Task<AccountPickerResult> SignInAsync();

    /// <summary>Forgets the chosen account, so the next sign-in offers the choice again.</summary>
    void SignOut();
}
