namespace Hollowtown.Services.Net;

/// <summary>One client connection as the server sees it.</summary>
public interface IConnection
{
    /// <summary>Unique among the server's live connections; never taken from the payload, so services use it as the sender.</summary>
    int Id { get; }

    string RemoteAddress { get; }

    /// <summary>Queues a payload for this client; false when it is too large or the connection has closed.</summary>
    bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery);

    void Disconnect();
}
