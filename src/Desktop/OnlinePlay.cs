using Hollowtown.Game.Online;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Chat;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Desktop;

/// <summary>With a dedicated server the realtime client plays on it, signing in with the backend's session.</summary>
public static class OnlinePlay
{
    /// <summary>The region the server announces unless started with another; a remembered other region falls back to this server.</summary>
    public const string ServerRegion = "lan";

    public static RealtimeClient Install(string server)
    {
        if (!GameBackend.TryParseServer(server, out var host, out var port))
            throw new ArgumentException($"{server} is not HOST:PORT", nameof(server));
        var client = new RealtimeClient(new UdpTransport(), new RealtimeClientSettings
        {
            Servers = [new ServerEndpoint(ServerRegion, host, port)],
            TokenSource = _ => BackendApp.Auth.SessionToken ?? "",
        });
        RealtimeNetwork.Install(client);
        // the server hosts the chat beside the rooms, on the same port
        ChatNetwork.Install(new UdpTransport(), new ServerEndpoint(ServerRegion, host, port), _ => BackendApp.Auth.SessionToken ?? "");
        return client;
    }
}
