/*
 * Checks that a local account provider remembers the picked account in its folder until sign-out,
 * and remembers nothing after a cancelled choice. The tests pass a scripted picker that counts how
 * often it is asked, so a count that stays put means the remembered account was used. Restarts are
 * imitated by opening another provider on the same folder.
 */
using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Services.Tests.Backend;

public sealed class LocalAccountProviderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-accounts-").FullName;

    [Fact]
    public async Task ThePickedAccountIsGivenAgainWithoutAsking_AcrossRuns_UntilSignedOut()
    {
        // Picks the second account, so at least two must exist before it is asked; here that is
        // Bob, created after Ann.
        var picker = new CountingPicker(accounts => accounts[1]);
        using (var provider = new LocalAccountProvider(folder))
        {
            provider.CreateAccount("Ann");
            provider.CreateAccount("Bob");
            var first = await provider.SignInAsync(picker);
            var again = await provider.SignInAsync(picker);
            Assert.Equal((AccountPickerStatus.Succeeded, AccountPickerStatus.Succeeded, 1), (first.Status, again.Status, picker.Asked));
            Assert.Equal("Bob", provider.SignedIn?.DisplayName);
        }

        // The same picker is passed on, so a count still at 1 shows that the choice was read from
        // the folder.
        using var restarted = new LocalAccountProvider(folder);
        await restarted.SignInAsync(picker);
        Assert.Equal(("Bob", 1), (restarted.SignedIn?.DisplayName, picker.Asked));

        restarted.SignOut();
        // A separate provider reads the folder afresh, which shows that the sign-out was stored
        // and not only held in memory.
        using (var reread = new LocalAccountProvider(folder))
            Assert.Null(reread.SignedIn);
        await restarted.SignInAsync(picker);
        Assert.Equal(2, picker.Asked);
    }

    [Fact]
    public async Task ACancelledChoice_RemembersNothing()
    {
        using var provider = new LocalAccountProvider(folder);
        provider.CreateAccount("Ann");
        // A null choice stands for the user closing the picker.
        var picker = new CountingPicker(_ => null);

        Assert.Equal(AccountPickerStatus.Cancelled, (await provider.SignInAsync(picker)).Status);
        Assert.Null(provider.SignedIn);
        // Asking a second time must reach the picker again, which brings the count to 2.
        await provider.SignInAsync(picker);
        Assert.Equal(2, picker.Asked);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class CountingPicker(Func<IReadOnlyList<LocalAccount>, LocalAccount?> choose) : IAccountPickerPresenter
    {
        public int Asked { get; private set; }

        public Task<LocalAccount?> PickAsync(IReadOnlyList<LocalAccount> accounts, Func<string, LocalAccount> createAccount)
        {
            Asked++;
            return Task.FromResult(choose(accounts));
        }
    }
}
