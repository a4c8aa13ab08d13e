using System.Collections.Concurrent;

namespace Hollowtown.Services.Net.InProcess;

/// <summary>
/// A transport inside one process: servers are found by port number, and nothing moves until the receiving side
/// polls, so tests drive every step deterministically. It is also the embedded default of the game.
/// </summary>
public sealed class InProcessTransport(TransportSettings? settings = null) : ITransport
{
    private readonly ConcurrentDictionary<int, InProcessServer> servers = new();
    private int nextPort = 40000;

    public TransportSettings Settings { get; } = settings ?? TransportSettings.Default;

    public IMessageServer Listen(int port)
    {
        if (port == 0)
            port = Interlocked.Increment(ref nextPort);
        var server = new InProcessServer(this, port);
        if (!servers.TryAdd(port, server))
            throw new InvalidOperationException($"Port {port} is already in use");
        return server;
    }

    public IMessageClient CreateClient(string host, int port) => new InProcessClient(this, port);

    internal InProcessServer? Find(int port) => servers.TryGetValue(port, out var server) ? server : null;

    internal void Remove(InProcessServer server) => servers.TryRemove(server.Port, out _);
}
