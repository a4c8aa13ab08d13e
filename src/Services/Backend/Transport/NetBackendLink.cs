/*
 * Carries the backend's bytes over a message client that may serve other channels too. The
 * constructor hooks the client's events, payloads on the backend channel come out through
 * Received, and connection changes come out as Closed and Reopened. Dispose only unhooks the
 * events, so the client stays open for its owner.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Transport;

/// <summary>The backend's link over the shared message transport, on the backend's service channel. Whoever owns the client polls it.</summary>
public sealed class NetBackendLink : IBackendLink
{
    private readonly IMessageClient client;

    public NetBackendLink(IMessageClient client)
    {
        this.client = client;
        client.MessageReceived += Receive;
        client.Disconnected += OnDisconnected;
        client.Connected += OnConnected;
    }

    public int MaxMessageBytes => client.Settings.MaxMessageSize;

    public event Action<byte[]>? Received;

    public event Action? Closed;

    public event Action? Reopened;

    public bool Send(byte[] payload) => client.Send(ServiceChannel.Backend, payload, Delivery.ReliableOrdered);

    public void Dispose()
    {
        client.MessageReceived -= Receive;
        client.Disconnected -= OnDisconnected;
        client.Connected -= OnConnected;
    }

    private void Receive(byte channel, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        // Messages on other channels are ignored here. ToArray gives the subscribers an array they
        // may keep after the callback returns.
        if (channel == ServiceChannel.Backend)
            Received?.Invoke(payload.ToArray());
    }

    private void OnDisconnected(NetDisconnectReason reason) => Closed?.Invoke();

    private void OnConnected() => Reopened?.Invoke();
}
