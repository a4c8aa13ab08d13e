using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>A backend client whose events go to its own frame context, pumped by the test.</summary>
public sealed class TestClient : IDisposable
{
    public TestClient(Func<BackendClientSettings, BackendClient> connect) =>
        Client = connect(new BackendClientSettings { Dispatch = action => Context.Post(_ => action(), null), RequestTimeout = TimeSpan.FromSeconds(5) });

    public FrameSynchronizationContext Context { get; } = new();

    public BackendClient Client { get; }

    /// <summary>Pumps this client's events until the condition holds; fails after a bounded wait.</summary>
    public Task Until(Func<bool> condition) => FramePump.Until(Context, condition);

    public void Dispose() => Client.Dispose();
}
