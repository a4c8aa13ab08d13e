using Hollowtown.Engine;
using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Online;

/// <summary>Asks the scene's account chooser window; a host without one (no screen) picks as the headless picker does.</summary>
public sealed class SceneAccountPicker : IAccountPickerPresenter
{
    private readonly HeadlessAccountPicker withoutWindow = new();

    public Task<LocalAccount?> PickAsync(IReadOnlyList<LocalAccount> accounts, Func<string, LocalAccount> createAccount) =>
        AccountChooserWindow.Current is { } window && window.Alive()
            ? window.PickAsync(accounts, createAccount)
            : withoutWindow.PickAsync(accounts, createAccount);
}
