using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Game.Tests.Online;

/// <summary>A link to the service that refuses to send while offline, as a device without a connection would.</summary>
public sealed class SwitchableLink(IBackendLink inner) : IBackendLink
{
    private volatile bool online = true;

    public event Action<byte[]>? Received
    {
        add => inner.Received += value;
        remove => inner.Received -= value;
    }

    public event Action? Closed
    {
        add => inner.Closed += value;
        remove => inner.Closed -= value;
    }

    public event Action? Reopened
    {
        add => inner.Reopened += value;
        remove => inner.Reopened -= value;
    }

    public int MaxMessageBytes => inner.MaxMessageBytes;

    public bool Online
    {
        get => online;
        set => online = value;
    }

    public bool Send(byte[] payload) => online && inner.Send(payload);

    public void Dispose() => inner.Dispose();
}
