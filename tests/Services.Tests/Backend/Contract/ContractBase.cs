/*
 * Gives each contract test its own running service, since xUnit creates a new instance of the test
 * class for every test and disposes it afterwards.
 */
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>A fresh service per test, embedded or hosted as the harness decides.</summary>
public abstract class ContractBase<THarness> : IDisposable where THarness : IBackendHarness, new()
{
    protected THarness Harness { get; } = new();

    public void Dispose() => Harness.Dispose();

    /// <summary>
    /// The caller owns the returned client and disposes it.
    /// </summary>
    protected async Task<TestClient> SignedInGuest()
    {
        var client = Harness.Connect();
        await client.Client.Auth.SignInAnonymouslyAsync();
        return client;
    }

    /// <summary>
    /// Needs a signed-in client. The user id is read at the time of the call, so after another
    /// sign-in the same call points to another node.
    /// </summary>
    protected static DatabaseReference Own(TestClient client, string node) =>
        client.Client.Database.GetReference(node).Child(client.Client.Auth.CurrentUser!.UserId);
}
