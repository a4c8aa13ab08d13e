using Hollowtown.Engine;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Tests.Backend;

public sealed class EmbeddedBackendTests
{
    [Fact]
    public async Task A_Guest_Comes_Back_As_Himself_And_The_Machines_Accounts_Are_Trusted()
    {
        using var folder = new TempFolder();
        var content = Path.GetDirectoryName(ContentFiles.Backend(Hollowtown.Services.Backend.Service.BackendServiceSettings.RulesFileName))!;
        var context = new FrameSynchronizationContext();
        var settings = new BackendClientSettings
        {
            Dispatch = action => context.Post(_ => action(), null),
            SessionFile = Path.Combine(folder.Path, EmbeddedBackend.SessionFileName),
        };
        string uid;
        using (var backend = new EmbeddedBackend(folder.Path, content))
        using (var client = backend.Connect(settings))
        {
            var guest = await client.Auth.SignInAnonymouslyAsync();
            uid = guest.UserId;
            var picked = await backend.AccountProvider.SignInAsync(new Hollowtown.Services.Backend.Accounts.HeadlessAccountPicker());
            await guest.LinkWithCredentialAsync(Credential.FromLocalAccount(picked.IdToken!));
        }

        using var again = new EmbeddedBackend(folder.Path, content);
        using var restored = again.Connect(settings);
        Assert.True(await restored.Auth.RestoreSessionAsync());
        Assert.Equal(uid, restored.Auth.CurrentUser!.UserId);
        Assert.False(restored.Auth.CurrentUser.IsAnonymous);
        var token = again.AccountProvider.IssueToken(Assert.Single(again.AccountProvider.Accounts));
        using var other = again.Connect(settings with { SessionFile = null });
        Assert.Equal(uid, (await other.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(token))).UserId);
        Assert.True(File.Exists(Path.Combine(folder.Path, BackendStorage.FileName)));
    }
}
