namespace Hollowtown.Services.Net;

public delegate void ClientMessageHandler(byte channel, ReadOnlyMemory<byte> payload, Delivery delivery);

public enum ClientConnectionState : byte
{
    Disconnected,
    Connecting,
    Connected,
}

/// <summary>The connecting end of the message transport; like the server, it raises its events only from <see cref="Poll"/>.</summary>
public interface IMessageClient : IDisposable
{
    ClientConnectionState State { get; }

    /// <summary>Last measured round trip in milliseconds (0 in process).</summary>
    int RoundTripMs { get; }

    TransportSettings Settings { get; }

    event Action? Connected;
    event Action<NetDisconnectReason>? Disconnected;
    event ClientMessageHandler? MessageReceived;

    /// <summary>Starts connecting; the outcome arrives as Connected or Disconnected(ConnectFailed).</summary>
    void Connect();

    /// <summary>Queues a payload for the server; false when not connected or too large.</summary>
    bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery);

    void Poll();

    void Flush();

    void Disconnect();
}
