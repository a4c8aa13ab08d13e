using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>The device's account sign-in the game uses beside the backend; hosts install it.</summary>
public static class BackendServices
{
    internal static IAccountSignIn AccountSignIn { get; private set; } = new NoAccountSignIn();

    internal static void Install(IAccountSignIn accountSignIn) => AccountSignIn = accountSignIn;

    /// <summary>Used while none is installed: every attempt fails.</summary>
    private sealed class NoAccountSignIn : IAccountSignIn
    {
        public Task<AccountPickerResult> SignInAsync() => Task.FromResult(AccountPickerResult.Faulted);

        public void SignOut()
        {
        }
    }
}
