using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>A private in-process service for offline mode, so offline rooms follow exactly the online rules.</summary>
internal sealed class OfflineHost : IDisposable
{
    public const string Region = "offline";

    private readonly ServiceHost host;
    private readonly string key = DevelopmentTokenValidator.CreateKey();

    public OfflineHost()
    {
        Transport = new InProcessTransport();
        host = new ServiceHost(Transport.Listen(0));
        host.Add(new RealtimeService(new DevelopmentTokenValidator(key), new RealtimeServiceSettings { Region = Region }));
        Endpoint = new ServerEndpoint(Region, "localhost", host.Server.Port);
    }

    public InProcessTransport Transport { get; }

    public ServerEndpoint Endpoint { get; }

    public string TokenFor(string userId) => DevelopmentTokenValidator.CreateToken(key, userId);

    public void Poll() => host.Poll();

    public void Dispose() => host.Dispose();
}
