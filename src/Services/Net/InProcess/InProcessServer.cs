/*
 * Accepts in-process clients and turns their connects, frames and closes into events. Accept,
 * Receive and Close only queue closures and signal a waiting thread; Poll runs them in arrival
 * order, so the connection table and id counter need no lock as long as polling and disposal stay
 * on one thread. Replies bypass this inbox, going from the connection directly to the client's
 * queue.
 */
using System.Collections.Concurrent;

namespace Hollowtown.Services.Net.InProcess;

/// <summary>The server half of <see cref="InProcessTransport"/>; work queued from any thread runs in <see cref="Poll"/>.</summary>
public sealed class InProcessServer : IMessageServer
{
    private readonly InProcessTransport transport;
    private readonly ConcurrentQueue<Action> inbox = new();
    private readonly AutoResetEvent arrived = new(false);
    private readonly Dictionary<int, InProcessConnection> connections = [];
    private int nextConnectionId;
    private volatile bool isDisposed;

    internal InProcessServer(InProcessTransport transport, int port)
    {
        this.transport = transport;
        Port = port;
    }

    public int Port { get; }

    public TransportSettings Settings => transport.Settings;

    public event Action<IConnection>? Connected;
    public event Action<IConnection, NetDisconnectReason>? Disconnected;
    public event ServerMessageHandler? MessageReceived;

    public void Poll()
    {
        // Only the work present at the start is run; what handlers add is left for the next call.
        var count = inbox.Count;
        for (var i = 0; i < count && inbox.TryDequeue(out var work); i++)
            work();
    }

    public void Flush()
    {
    }

    public void WaitForEvents(TimeSpan timeout, CancellationToken cancellation)
    {
        // The signal can still be set from work already polled, so a wait may end early with
        // nothing to do; the following Poll is then simply empty.
        if (inbox.IsEmpty)
            WaitHandle.WaitAny([arrived, cancellation.WaitHandle], timeout);
    }

    internal void Accept(InProcessClient client)
    {
        if (isDisposed)
        {
            client.Enqueue(() => client.OnClosed(NetDisconnectReason.ConnectFailed));
            return;
        }
        Enqueue(() =>
        {
            // Ids are given out while polling and start at 1.
            var connection = new InProcessConnection(this, client, ++nextConnectionId);
            connections.Add(connection.Id, connection);
            Connected?.Invoke(connection);
            client.Enqueue(() => client.OnAccepted(connection));
        });
    }

    internal void Receive(InProcessConnection connection, byte[] frame, Delivery delivery) => Enqueue(() =>
    {
        // Frames queued before a close are still delivered, while those behind it find the id gone
        // and are dropped.
        if (!connections.ContainsKey(connection.Id))
            return;
        if (MessageFrame.TryOpen(frame, Settings, connection.RemoteAddress, out var channel, out var payload))
            MessageReceived?.Invoke(connection, channel, payload, delivery);
    });

    internal void Close(InProcessConnection connection, NetDisconnectReason reason) => Enqueue(() =>
    {
        // Both ends may ask to close the same connection; Remove succeeds once, so Disconnected is
        // raised once.
        if (connections.Remove(connection.Id))
            Disconnected?.Invoke(connection, reason);
    });

    private void Enqueue(Action work)
    {
        if (isDisposed)
            return;
        inbox.Enqueue(work);
        arrived.Set();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        // Frees the port, so a later Listen can take it and Find no longer returns this server.
        transport.Remove(this);
        foreach (var connection in connections.Values.ToList())
        {
            connection.MarkClosed();
            // Clients learn of the shutdown at their next Poll; no Disconnected event is raised on
            // the server side.
            connection.Client.Enqueue(() => connection.Client.OnClosed(NetDisconnectReason.ServerShutdown));
        }
        connections.Clear();
        arrived.Dispose();
    }
}
