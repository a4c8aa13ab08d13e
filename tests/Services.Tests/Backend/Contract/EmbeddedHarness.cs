/*
 * Runs the service inside the test process and hands out clients linked to it directly. Clients
 * are closed before the service stops, and the provider and folder outlive a restart, so accounts
 * and data are still there afterwards.
 */
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Storage;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>The service in the test process, reached through in-process links, on its own file or the database given.</summary>
public class EmbeddedHarness : IBackendHarness
{
    private readonly TempFolder folder = new();
    private readonly List<TestClient> clients = [];
    /// <summary>
    /// Null leaves the service on its own file in the temp folder.
    /// </summary>
    private readonly PostgresAddress? database;

    public EmbeddedHarness()
        : this(null)
    {
    }

    protected EmbeddedHarness(PostgresAddress? database)
    {
        this.database = database;
        // Must be set before Start, which passes it to the service settings.
        Provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"));
        Service = Start();
    }

    public BackendService Service { get; private set; }

    public LocalAccountProvider Provider { get; }

    public TestClient Connect()
    {
        var client = new TestClient(settings => new BackendClient(new InProcessBackendLink(Service), settings));
        // Tests usually dispose their client themselves and CloseClients does so again, so
        // TestClient.Dispose has to allow a second call.
        clients.Add(client);
        return client;
    }

    public void Restart()
    {
        CloseClients();
        Service.Dispose();
        Service = Start();
    }

    public virtual void Dispose()
    {
        CloseClients();
        Service.Dispose();
        Provider.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Uses the same folder, provider and database on every call, which is what lets Restart find
    /// the earlier data.
    /// </summary>
    private BackendService Start() =>
        new(ServiceSettings.For(Path.Combine(folder.Path, "service"), Provider) with { Database = database });

    private void CloseClients()
    {
        foreach (var client in clients)
            client.Dispose();
        clients.Clear();
    }
}
