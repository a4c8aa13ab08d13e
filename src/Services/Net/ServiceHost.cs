using Hollowtown.Engine;

namespace Hollowtown.Services.Net;

/// <summary>Puts several services behind one server and routes each payload by its channel.</summary>
public sealed class ServiceHost(IMessageServer server) : IDisposable
{
    private readonly Dictionary<byte, IServiceEndpoint> endpoints = [];
    private int routed;

    public IMessageServer Server { get; } = server;

    public void Add(IServiceEndpoint endpoint)
    {
        if (endpoints.Count == 0)
        {
            Server.Connected += LogConnected;
            Server.Disconnected += Disconnect;
            Server.MessageReceived += Route;
        }
        if (!endpoints.TryAdd(endpoint.Channel, endpoint))
            throw new InvalidOperationException($"Channel {endpoint.Channel} already has a service");
    }

    /// <summary>Delivers what arrived and runs the services' timed work; call it from one thread only.</summary>
    public void Poll()
    {
        routed = 0;
        Server.Poll();
        foreach (var endpoint in endpoints.Values)
            endpoint.Tick();
        if (routed > 0)
            Server.Flush();
    }

    /// <summary>Serves until cancelled, for hosts that give the services their own thread; it sleeps while nothing arrives.</summary>
    public void Run(CancellationToken cancellation, int tickIntervalMs = 50)
    {
        while (!cancellation.IsCancellationRequested)
        {
            Poll();
            Server.WaitForEvents(TimeSpan.FromMilliseconds(tickIntervalMs), cancellation);
        }
    }

    public void Dispose()
    {
        Server.Connected -= LogConnected;
        Server.Disconnected -= Disconnect;
        Server.MessageReceived -= Route;
        Server.Dispose();
    }

    private static void LogConnected(IConnection connection) =>
        Log.Info("ServiceHost: connection {0} from {1}", connection.Id, connection.RemoteAddress);

    private void Disconnect(IConnection connection, NetDisconnectReason reason)
    {
        Log.Info("ServiceHost: connection {0} closed ({1})", connection.Id, reason);
        foreach (var endpoint in endpoints.Values)
            endpoint.OnDisconnected(connection);
    }

    private void Route(IConnection sender, byte channel, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        routed++;
        if (!endpoints.TryGetValue(channel, out var endpoint))
        {
            Log.Warning("ServiceHost: message on unknown channel {0} from {1} dropped", channel, sender.Id);
            return;
        }
        try
        {
            endpoint.OnMessage(sender, payload, delivery);
        }
        catch (Exception e)
        {
            // one connection's message must never end the process with every room and chat in it
            Log.Write(LogLevel.Error, "ServiceHost: message on channel {0} from {1} failed and was dropped", [channel, sender.Id], e);
        }
    }
}
