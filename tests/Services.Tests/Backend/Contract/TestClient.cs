using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>A backend client whose events go to its own frame context, pumped by the test.</summary>
public sealed class TestClient : IDisposable
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(10);

    public TestClient(Func<BackendClientSettings, BackendClient> connect) =>
        Client = connect(new BackendClientSettings { Dispatch = action => Context.Post(_ => action(), null), RequestTimeout = TimeSpan.FromSeconds(5) });

    public FrameSynchronizationContext Context { get; } = new();

    public BackendClient Client { get; }

    /// <summary>Pumps this client's events until the condition holds; fails after a bounded wait.</summary>
    public async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + waitLimit;
        while (true)
        {
            Context.Pump();
            if (condition())
                return;
            Assert.True(DateTime.UtcNow < deadline, "condition not reached in time");
            await Task.Delay(5);
        }
    }

    public void Dispose() => Client.Dispose();
}
