using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Client;

public sealed class ReconnectTests : IDisposable
{
    private readonly EmbeddedHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public async Task After_The_Link_Comes_Back_The_Client_Is_Signed_In_And_Listening_Again()
    {
        DroppableLink link = null!;
        using var player = new TestClient(settings => new BackendClient(link = new DroppableLink(harness.Service), settings));
        var account = harness.Provider.CreateAccount("Ann");
        var user = await player.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(harness.Provider.IssueToken(account)));
        var names = new List<string?>();
        player.Client.Database.GetReference($"users/{user.UserId}").ChildAdded += (_, e) => names.Add(e.Snapshot?.Value as string);
        player.Client.Database.GetReference($"users/{user.UserId}/username").ValueChanged += (_, e) => names.Add("value:" + e.Snapshot?.Value);
        await player.Until(() => names.Count == 1);

        link.Drop();
        var lost = await Assert.ThrowsAsync<DatabaseException>(() => player.Client.Database.GetReference($"users/{user.UserId}").GetValueAsync());
        using var other = harness.Connect();
        await other.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(harness.Provider.IssueToken(account)));
        await other.Client.Database.GetReference($"users/{user.UserId}/username").SetValueAsync("Ann");
        link.Reopen();
        await player.Until(() => names.Count == 3);

        Assert.Equal(Hollowtown.Services.Backend.Data.DatabaseErrorCode.Disconnected, lost.Code);
        Assert.Equal(["Ann", "value:", "value:Ann"], names.Order(StringComparer.Ordinal));
        Assert.False((await player.Client.Database.GetReference($"user_saves/{user.UserId}").GetValueAsync()).Exists);
    }
}
