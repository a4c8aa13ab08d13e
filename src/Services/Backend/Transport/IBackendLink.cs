namespace Hollowtown.Services.Backend.Transport;

/// <summary>The client's end of a message link to the backend service: whole messages out, whole messages in, in order.</summary>
public interface IBackendLink : IDisposable
{
    /// <summary>Raised for each message from the service, on a worker thread, one at a time.</summary>
    event Action<byte[]>? Received;

    /// <summary>Raised once when the link can carry no more messages.</summary>
    event Action? Closed;

    /// <summary>Raised when the link carries messages again after it closed; the service then sees a new, signed-out connection.</summary>
    event Action? Reopened;

    /// <summary>Largest message the link carries.</summary>
    int MaxMessageBytes { get; }

    /// <summary>False when the message can't be sent (link closed, message too large).</summary>
    bool Send(byte[] payload);
}
