/*
 * Connects to a server object in the same process by port and trades byte frames with it through
 * queues instead of a network. Calls in the sending direction go straight into the server's inbox,
 * while everything coming back is queued here as a closure and runs in Poll, on the polling
 * thread. The state moves from Disconnected to Connecting in Connect, then to Connected or back
 * again as OnAccepted or OnClosed runs.
 */
using System.Collections.Concurrent;

namespace Hollowtown.Services.Net.InProcess;

/// <summary>The client half of <see cref="InProcessTransport"/>.</summary>
public sealed class InProcessClient : IMessageClient
{
    private readonly InProcessTransport transport;
    private readonly int port;
    private readonly ConcurrentQueue<Action> inbox = new();
    private InProcessConnection? connection;
    private volatile ClientConnectionState state;

    internal InProcessClient(InProcessTransport transport, int port)
    {
        this.transport = transport;
        this.port = port;
    }

    public ClientConnectionState State => state;

    public int RoundTripMs => 0;

    public TransportSettings Settings => transport.Settings;

    public event Action? Connected;
    public event Action<NetDisconnectReason>? Disconnected;
    public event ClientMessageHandler? MessageReceived;

    public void Connect()
    {
        if (state != ClientConnectionState.Disconnected)
            throw new InvalidOperationException("The client is already connecting or connected");
        state = ClientConnectionState.Connecting;
        var server = transport.Find(port);
        if (server is null)
            Enqueue(() => OnClosed(NetDisconnectReason.ConnectFailed));
        else
            server.Accept(this);
    }

    public bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery)
    {
        // Works on a local copy because OnClosed sets the field to null.
        var current = connection;
        if (state != ClientConnectionState.Connected || current is null || current.IsClosed
            || !MessageFrame.CanSend(payload, delivery, Settings))
            return false;
        current.Server.Receive(current, MessageFrame.Build(channel, payload), delivery);
        return true;
    }

    public void Poll()
    {
        // The count is taken up front, so work queued by a handler waits for the next Poll and
        // cannot keep this loop running.
        var count = inbox.Count;
        for (var i = 0; i < count && inbox.TryDequeue(out var work); i++)
            work();
    }

    public void Flush()
    {
    }

    public void Disconnect()
    {
        var current = connection;
        if (state == ClientConnectionState.Disconnected)
            return;
        if (current is not null && !current.IsClosed)
        {
            // Marked at once so that sends from either end fail from here on, although the server
            // drops the connection only in its own Poll.
            current.MarkClosed();
            current.Server.Close(current, NetDisconnectReason.RemoteRequest);
        }
        Enqueue(() => OnClosed(NetDisconnectReason.LocalRequest));
    }

    public void Dispose() => Disconnect();

    internal void Enqueue(Action work) => inbox.Enqueue(work);

    internal void Deliver(byte[] frame, Delivery delivery) => Enqueue(() =>
    {
        // Checked when the frame is delivered, not when it was queued, so frames lying behind a
        // close are dropped.
        if (state == ClientConnectionState.Connected
            && MessageFrame.TryOpen(frame, Settings, "server", out var channel, out var payload))
            MessageReceived?.Invoke(channel, payload, delivery);
    });

    internal void OnAccepted(InProcessConnection accepted)
    {
        // Disconnect may have run while the accept was still queued; the late connection is then
        // closed so the server does not keep it.
        if (state != ClientConnectionState.Connecting)
        {
            accepted.Disconnect();
            return;
        }
        connection = accepted;
        state = ClientConnectionState.Connected;
        Connected?.Invoke();
    }

    internal void OnClosed(NetDisconnectReason reason)
    {
        // Several closes can be queued for one connection, and only the first raises Disconnected.
        if (state == ClientConnectionState.Disconnected)
            return;
        // State is reset before the event, so a handler may call Connect again.
        state = ClientConnectionState.Disconnected;
        connection = null;
        Disconnected?.Invoke(reason);
    }
}
