using Hollowtown.Services.Net;
using Hollowtown.Services.Backend.Service;

namespace Hollowtown.Services.Backend.Transport;

/// <summary>A link to a service in the same process; messages cross on worker queues, as they would over the network.</summary>
public sealed class InProcessBackendLink : IBackendLink
{
    private readonly SerialQueue toService = new();
    private readonly SerialQueue toClient = new();
    private readonly BackendConnection connection;
    private volatile bool closed;

    /// <param name="maxMessageBytes">Defaults to the network transport's limit, so embedded and hosted games refuse the same messages.</param>
    public InProcessBackendLink(BackendService service, int? maxMessageBytes = null)
    {
        MaxMessageBytes = maxMessageBytes ?? TransportSettings.Default.MaxMessageSize;
        connection = service.Connect(payload => toClient.Post(() => Received?.Invoke(payload)), MaxMessageBytes);
    }

    public int MaxMessageBytes { get; }

    public event Action<byte[]>? Received;

    public event Action? Closed;

    // an in-process link never comes back once closed
    public event Action? Reopened
    {
        add { }
        remove { }
    }

    public bool Send(byte[] payload)
    {
        if (closed)
            return false;
        toService.Post(() => connection.Receive(payload));
        return true;
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        toService.Dispose();
        connection.Dispose();
        toClient.Dispose();
        Closed?.Invoke();
    }
}
