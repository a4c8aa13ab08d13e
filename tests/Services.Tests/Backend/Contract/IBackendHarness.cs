using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Service;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>A running backend service and a way to connect clients to it, embedded or hosted.</summary>
public interface IBackendHarness : IDisposable
{
    BackendService Service { get; }

    LocalAccountProvider Provider { get; }

    TestClient Connect();

    /// <summary>Stops the service and starts it again on the same data folder; earlier clients are closed.</summary>
    void Restart();
}
