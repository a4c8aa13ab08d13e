using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Services.Tests.Backend.Client;

/// <summary>An ordered link that can be lost and found again; each time it comes back the service sees a new connection.</summary>
public sealed class DroppableLink : IBackendLink
{
    private readonly BackendService service;
    private readonly SerialQueue requests = new();
    private BackendConnection? connection;

    public DroppableLink(BackendService service)
    {
        this.service = service;
        connection = Open();
    }

    public int MaxMessageBytes => 64 * 1024;

    public event Action<byte[]>? Received;

    public event Action? Closed;

    public event Action? Reopened;

    public bool Send(byte[] payload)
    {
        var current = connection;
        if (current is null)
            return false;
        requests.Post(() => current.Receive(payload));
        return true;
    }

    public void Drop()
    {
        connection?.Dispose();
        connection = null;
        Closed?.Invoke();
    }

    public void Reopen()
    {
        connection = Open();
        Reopened?.Invoke();
    }

    public void Dispose()
    {
        requests.Dispose();
        connection?.Dispose();
    }

    // replies go out one at a time in order, as an ordered transport would deliver them
    private BackendConnection Open()
    {
        var order = new SerialQueue();
        return service.Connect(bytes => order.Post(() => Received?.Invoke(bytes)));
    }
}
