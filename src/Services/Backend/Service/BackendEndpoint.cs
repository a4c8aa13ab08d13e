/*
 * Gives each peer of the shared host its own BackendConnection, made on the peer's first message
 * and disposed when it disconnects or the endpoint is disposed. Requests go in through Receive,
 * and replies and notices come back through Send. The dictionary has no lock, so calls must stay
 * on one thread.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Service;

/// <summary>The backend as one service of a shared <see cref="ServiceHost"/>, on the backend's channel; runs on the host's poll thread.</summary>
public sealed class BackendEndpoint(BackendService service, TransportSettings transport) : IServiceEndpoint, IDisposable
{
    private readonly Dictionary<int, BackendConnection> connections = [];

    public byte Channel => ServiceChannel.Backend;

    public void OnMessage(IConnection sender, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        if (!connections.TryGetValue(sender.Id, out var connection))
        {
            connection = service.Connect(bytes => Send(sender, bytes), transport.MaxMessageSize, sender.RemoteAddress);
            connections[sender.Id] = connection;
        }
        connection.Receive(payload.Span);
    }

    public void OnDisconnected(IConnection connection)
    {
        // A peer that never sent a backend message has no entry here.
        if (connections.Remove(connection.Id, out var backend))
            backend.Dispose();
    }

    public void Tick()
    {
    }

    public void Dispose()
    {
        foreach (var connection in connections.Values)
            connection.Dispose();
        connections.Clear();
    }

    private static void Send(IConnection peer, byte[] payload)
    {
        if (!peer.Send(ServiceChannel.Backend, payload, Delivery.ReliableOrdered))
            Hollowtown.Engine.Log.Warning("BackendEndpoint: message to connection {0} not sent", peer.Id);
    }
}
