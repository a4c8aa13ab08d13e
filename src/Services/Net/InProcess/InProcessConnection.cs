/*
 * Links one client to its server: Send frames a payload into the client's inbox, and Disconnect
 * queues a close on both sides. The closed flag takes effect immediately, ahead of either side's
 * next Poll.
 */
namespace Hollowtown.Services.Net.InProcess;

/// <summary>The server's view of one in-process client.</summary>
internal sealed class InProcessConnection(InProcessServer server, InProcessClient client, int id) : IConnection
{
    private volatile bool isClosed;

    public int Id { get; } = id;

    public string RemoteAddress => $"in-process#{Id}";

    public InProcessClient Client { get; } = client;

    public InProcessServer Server { get; } = server;

    public bool IsClosed => isClosed;

    public bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery)
    {
        if (isClosed || !MessageFrame.CanSend(payload, delivery, Server.Settings))
            return false;
        Client.Deliver(MessageFrame.Build(channel, payload), delivery);
        return true;
    }

    public void Disconnect()
    {
        if (isClosed)
            return;
        MarkClosed();
        // Queued behind the frames already sent, so the client handles those before the close.
        Client.Enqueue(() => Client.OnClosed(NetDisconnectReason.RemoteRequest));
        Server.Close(this, NetDisconnectReason.LocalRequest);
    }

    public void MarkClosed() => isClosed = true;
}
