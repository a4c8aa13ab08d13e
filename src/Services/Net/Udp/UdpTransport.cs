namespace Hollowtown.Services.Net.Udp;

/// <summary>The network transport: UDP through LiteNetLib, for LAN play and the dedicated server.</summary>
public sealed class UdpTransport(TransportSettings? settings = null) : ITransport
{
    public TransportSettings Settings { get; } = settings ?? TransportSettings.Default;

    public IMessageServer Listen(int port) => new UdpMessageServer(port, Settings);

    public IMessageClient CreateClient(string host, int port) => new UdpMessageClient(host, port, Settings);
}
