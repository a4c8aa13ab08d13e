namespace Hollowtown.Services.Net;

/// <summary>Raised for each payload that passed the transport's checks; the memory stays valid after the call.</summary>
public delegate void ServerMessageHandler(IConnection sender, byte channel, ReadOnlyMemory<byte> payload, Delivery delivery);

/// <summary>
/// The listening end of the message transport shared by every service.
/// A server accepts connections and exchanges byte payloads with each of them; every payload carries a one-byte
/// service channel (<see cref="ServiceChannel"/>) and travels reliable-ordered or sequenced (<see cref="Delivery"/>).
/// Nothing is raised on a transport thread: <see cref="Poll"/> delivers the queued connect, disconnect and message
/// events on the caller's thread, in arrival order. Empty and oversized payloads never reach <see cref="MessageReceived"/>.
/// Implementations: <c>InProcessTransport</c> (deterministic, embedded) and <c>UdpTransport</c> (network), both made
/// through <see cref="ITransport"/>. A service implements <see cref="IServiceEndpoint"/> for its channel and is added to a
/// <see cref="ServiceHost"/>, which routes payloads and reports disconnects; payloads are built with <see cref="NetWriter"/>
/// and read with <see cref="NetReader"/>, whose reads never throw. Sign-in tokens are checked by an <see cref="ITokenValidator"/>.
/// </summary>
public interface IMessageServer : IDisposable
{
    /// <summary>The bound port (the chosen one when 0 was asked for).</summary>
    int Port { get; }

    TransportSettings Settings { get; }

    event Action<IConnection>? Connected;
    event Action<IConnection, NetDisconnectReason>? Disconnected;
    event ServerMessageHandler? MessageReceived;

    /// <summary>Raises the events that arrived since the last call.</summary>
    void Poll();

    /// <summary>Blocks until an event waits for <see cref="Poll"/>, the timeout passes or the token is cancelled.</summary>
    void WaitForEvents(TimeSpan timeout, CancellationToken cancellation);

    /// <summary>Sends queued packets now instead of at the next transport tick.</summary>
    void Flush();
}
