using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Push;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Chat;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Desktop;

/// <summary>
/// The one place the desktop chooses its services: by default the embedded backend in the data folder, with the
/// rooms and the chat in the process; with a dedicated server given as HOST:PORT, its backend, rooms and chat, signed
/// in with the backend's session. Dispose it when the game ends.
/// </summary>
public sealed class OnlineServices : IDisposable
{
    /// <summary>The region the server announces unless started with another; a remembered other region falls back to this server.</summary>
    public const string ServerRegion = "lan";

    private readonly RealtimeClient? realtime;
    private readonly List<IDisposable> backendParts;

    private OnlineServices(RealtimeClient? realtime, List<IDisposable> backendParts)
    {
        this.realtime = realtime;
        this.backendParts = backendParts;
    }

    /// <param name="regions">The realtime servers of the regions, pinged to find the best; the server's own realtime service when empty.</param>
    public static OnlineServices Start(string? server, IReadOnlyList<ServerEndpoint>? regions = null)
    {
        LiveGameServices.Install();
        var dataFolder = Application.PersistentDataPath;
        var analytics = new AnalyticsLog(dataFolder);
        var messaging = new PushMessaging(dataFolder);
        if (server is null)
        {
            var embedded = new EmbeddedBackend(dataFolder, Path.Combine(ContentLoader.Root, GameContent.BackendFolder));
            var client = embedded.Connect();
            BackendApp.Install(client, analytics, messaging);
            GameServices.Install(new LocalAccountSignIn(embedded.AccountProvider, new SceneAccountPicker()));
            var chat = new EmbeddedChat();
            return new OnlineServices(null, [chat, client, embedded, analytics]);
        }
        if (!TryParseServer(server, out var host, out var port))
            throw new ArgumentException($"{server} is not HOST:PORT", nameof(server));
        var accounts = new LocalAccountProvider(dataFolder);
        // an unreachable server still gets its client, whose failed dependency check shows the start-up's failure box
        var connection = HostedConnection.Open(host, port);
        var session = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"{EmbeddedBackend.SessionFileName}-{host}-{port}"));
        var hosted = new BackendClient(new NetBackendLink(connection.Client), new BackendClientSettings { SessionFile = session });
        BackendApp.Install(hosted, analytics, messaging);
        GameServices.Install(new LocalAccountSignIn(accounts, new SceneAccountPicker()));

        var endpoint = new ServerEndpoint(ServerRegion, host, port);
        var realtime = new RealtimeClient(new UdpTransport(),
            new RealtimeClientSettings { Servers = regions is { Count: > 0 } ? [.. regions] : [endpoint], TokenSource = SessionToken });
        RealtimeNetwork.Install(realtime);
        // the server hosts the chat beside the backend (and the rooms, when it has them), on the same port
        ChatNetwork.Install(new UdpTransport(), endpoint, SessionToken);
        return new OnlineServices(realtime, [hosted, connection, accounts, analytics]);
    }

    public void Dispose()
    {
        realtime?.Dispose();
        BackendApp.Uninstall();
        foreach (var part in backendParts)
            part.Dispose();
    }

    internal static bool TryParseServer(string server, out string host, out int port)
    {
        var colon = server.LastIndexOf(':');
        host = colon > 0 ? server[..colon] : "";
        port = 0;
        return colon > 0 && Uri.CheckHostName(host) != UriHostNameType.Unknown
            && int.TryParse(server[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= ushort.MaxValue;
    }

    private static string SessionToken(string userId) => BackendApp.Auth.SessionToken ?? "";
}
