using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Tests.Backend.Postgres;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>The service in the test process on a schema of its own on the PostgreSQL test server.</summary>
public sealed class PostgresHarness : IBackendHarness, IPostgresHarness
{
    private readonly TempFolder folder = new();
    private readonly TestDatabase.Schema schema = new();
    private readonly List<TestClient> clients = [];

    public PostgresHarness()
    {
        Provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"));
        Service = Start();
    }

    public BackendService Service { get; private set; }

    public LocalAccountProvider Provider { get; }

    public TestClient Connect()
    {
        var client = new TestClient(settings => new BackendClient(new InProcessBackendLink(Service), settings));
        clients.Add(client);
        return client;
    }

    public void Restart()
    {
        CloseClients();
        Service.Dispose();
        Service = Start();
    }

    public void Dispose()
    {
        CloseClients();
        Service.Dispose();
        Provider.Dispose();
        schema.Dispose();
        folder.Dispose();
    }

    private BackendService Start() =>
        new(ServiceSettings.For(Path.Combine(folder.Path, "service"), Provider) with { Database = schema.Address });

    private void CloseClients()
    {
        foreach (var client in clients)
            client.Dispose();
        clients.Clear();
    }
}
