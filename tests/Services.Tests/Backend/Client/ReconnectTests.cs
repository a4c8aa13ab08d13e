/*
 * Checks what a backend client does when its link to the service is lost. Each test builds a
 * client on a DroppableLink over the harness's embedded service, signs in, drops the link and then
 * reopens it or closes the client. Reads fail at once while the link is down, whereas writes are
 * held and sent later, or fail when the client closes.
 */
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
        // The factory stores the link in a local variable as the client is built, which lets the
        // test drop and reopen it.
        using var player = new TestClient(settings => new BackendClient(link = new DroppableLink(harness.Service), settings));
        var account = harness.Provider.CreateAccount("Ann");
        var user = await player.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(harness.Provider.IssueToken(account)));
        var names = new List<string?>();
        player.Client.Database.GetReference($"users/{user.UserId}").ChildAdded += (_, e) => names.Add(e.Snapshot?.Value as string);
        player.Client.Database.GetReference($"users/{user.UserId}/username").ValueChanged += (_, e) => names.Add("value:" + e.Snapshot?.Value);
        // No username exists yet, so the one entry is the value listener's first report, with
        // nothing after "value:".
        await player.Until(() => names.Count == 1);

        link.Drop();
        var lost = await Assert.ThrowsAsync<DatabaseException>(() => player.Client.Database.GetReference($"users/{user.UserId}").GetValueAsync());
        // A second client on the same account makes the change while the first is cut off, so the
        // first can only learn of it by listening again after the link returns.
        using var other = harness.Connect();
        await other.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(harness.Provider.IssueToken(account)));
        await other.Client.Database.GetReference($"users/{user.UserId}/username").SetValueAsync("Ann");
        link.Reopen();
        await player.Until(() => names.Count == 3);

        Assert.Equal(Hollowtown.Services.Backend.Data.DatabaseErrorCode.Disconnected, lost.Code);
        // The child and value events may arrive in either order, so the names are sorted before
        // comparing; ordinal order puts the capital A first.
        Assert.Equal(["Ann", "value:", "value:Ann"], names.Order(StringComparer.Ordinal));
        // A read must work again too; nothing was saved under this path, so it finds no value.
        Assert.False((await player.Client.Database.GetReference($"user_saves/{user.UserId}").GetValueAsync()).Exists);
    }

    [Fact]
    public async Task Writes_Made_While_The_Link_Is_Lost_Reach_The_Service_In_Order_Once_It_Comes_Back()
    {
        DroppableLink link = null!;
        using var player = new TestClient(settings => new BackendClient(link = new DroppableLink(harness.Service), settings));
        var user = await player.Client.Auth.SignInAnonymouslyAsync();
        var name = player.Client.Database.GetReference($"users/{user.UserId}/username");

        link.Drop();
        var older = name.SetValueAsync("older");
        // Both writes set the same username, one directly and one through its parent, so the final
        // value shows which was applied last.
        var newer = player.Client.Database.GetReference($"users/{user.UserId}").UpdateChildrenAsync(new Dictionary<string, object?> { ["username"] = "newer" });
        // Held writes must be neither failed nor reported as done while the link is down.
        Assert.False(older.IsCompleted || newer.IsCompleted);
        link.Reopen();
        // The time limit turns a write that is never answered into a failed test instead of a
        // hang.
        await Task.WhenAll(older, newer).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("newer", (await name.GetValueAsync()).Value);
    }

    [Fact]
    public async Task A_Write_Still_Held_When_The_Client_Closes_Fails_As_Disconnected()
    {
        DroppableLink link = null!;
        // Declared without using, because closing the client is the step under test.
        var player = new TestClient(settings => new BackendClient(link = new DroppableLink(harness.Service), settings));
        var user = await player.Client.Auth.SignInAnonymouslyAsync();

        link.Drop();
        var write = player.Client.Database.GetReference($"users/{user.UserId}/username").SetValueAsync("lost");
        // The write has not been sent, so closing must complete its task with an error; otherwise
        // the caller would wait for ever.
        player.Dispose();

        var error = await Assert.ThrowsAsync<DatabaseException>(() => write.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(Hollowtown.Services.Backend.Data.DatabaseErrorCode.Disconnected, error.Code);
    }
}
