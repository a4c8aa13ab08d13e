using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>
/// A private in-process service for offline mode, so offline rooms follow exactly the online rules. Only the flood
/// limit is lifted: it guards a shared server against hostile clients, and here the one client is the game itself,
/// whose frames may come faster than real time (a headless run, a test).
/// </summary>
internal sealed class OfflineHost : IDisposable
{
    public const string Region = "offline";

    private readonly ServiceHost host;
    private readonly string key = DevelopmentTokenValidator.CreateKey();

    public OfflineHost()
    {
        Transport = new InProcessTransport();
        host = new ServiceHost(Transport.Listen(0));
        host.Add(new RealtimeService(new DevelopmentTokenValidator(key), new RealtimeServiceSettings { Region = Region, MaxMessagesPerSecond = int.MaxValue }));
        Endpoint = new ServerEndpoint(Region, "localhost", host.Server.Port);
    }

    public InProcessTransport Transport { get; }

    public ServerEndpoint Endpoint { get; }

    public string TokenFor(string userId) => DevelopmentTokenValidator.CreateToken(key, userId);

    public void Poll() => host.Poll();

    public void Dispose() => host.Dispose();
}
