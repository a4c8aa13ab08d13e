/*
 * Connects the backend to a message server through its events: a peer gets a BackendConnection
 * when it connects, its messages on the backend channel go to Receive, and the connection is
 * disposed when the peer leaves. The dictionary has no lock, so Dispose belongs on the poll thread
 * as well.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Service;

/// <summary>Serves the backend to the clients of a shared message server, on the backend's service channel; runs on the server's poll thread.</summary>
public sealed class BackendNetHost : IDisposable
{
    private readonly BackendService service;
    private readonly IMessageServer server;
    private readonly Dictionary<int, BackendConnection> connections = [];

    public BackendNetHost(BackendService service, IMessageServer server)
    {
        this.service = service;
        this.server = server;
        server.Connected += OnConnected;
        server.Disconnected += OnDisconnected;
        server.MessageReceived += OnMessage;
    }

    public void Dispose()
    {
        // Unsubscribes first, so no later event adds a connection while the rest are disposed.
        server.Connected -= OnConnected;
        server.Disconnected -= OnDisconnected;
        server.MessageReceived -= OnMessage;
        foreach (var connection in connections.Values)
            connection.Dispose();
        connections.Clear();
    }

    private void OnConnected(IConnection peer) =>
        connections[peer.Id] = service.Connect(payload => Send(peer, payload), server.Settings.MaxMessageSize);

    private void OnDisconnected(IConnection peer, NetDisconnectReason reason)
    {
        if (connections.Remove(peer.Id, out var connection))
            connection.Dispose();
    }

    private void OnMessage(IConnection sender, byte channel, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        // Other services share this server and handle their own channels.
        if (channel != ServiceChannel.Backend)
            return;
        // A peer that connected before this host subscribed has no entry, so create the host
        // before the server accepts clients.
        if (!connections.TryGetValue(sender.Id, out var connection))
        {
            Log.Warning("BackendNetHost: message from unknown connection {0} dropped", sender.RemoteAddress);
            return;
        }
        connection.Receive(payload.Span);
    }

    private static void Send(IConnection peer, byte[] payload)
    {
        // A failed send is just logged; the connection stays until the server reports the
        // disconnect.
        if (!peer.Send(ServiceChannel.Backend, payload, Delivery.ReliableOrdered))
            Log.Warning("BackendNetHost: message to {0} not sent", peer.RemoteAddress);
    }
}
