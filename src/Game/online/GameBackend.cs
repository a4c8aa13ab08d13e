/*
 * Start picks one of two set-ups and puts the client, analytics and messaging into BackendApp and
 * the account sign-in into BackendServices. Without a server string it connects to a service
 * embedded in this process; with one it parses the address and opens a network connection. Either
 * way the disposable parts are kept in a list, which Dispose works through after uninstalling the
 * app.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Push;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Game.Online;

/// <summary>
/// Builds and installs the backend the game uses: the embedded service in the data folder by default, or the
/// client of a dedicated server given as HOST:PORT. Dispose it when the game ends.
/// </summary>
public sealed class GameBackend : IDisposable
{
    public const string BackendContentFolder = "backend";

    private readonly List<IDisposable> parts;

    private GameBackend(List<IDisposable> parts) => this.parts = parts;

    public static GameBackend Start(string? server)
    {
        var dataFolder = Application.PersistentDataPath;
        var analytics = new AnalyticsLog(dataFolder);
        var messaging = new PushMessaging(dataFolder);
        if (server is null)
        {
            var embedded = new EmbeddedBackend(dataFolder, Path.Combine(ContentLoader.Root, BackendContentFolder));
            var client = embedded.Connect();
            BackendApp.Install(client, analytics, messaging);
            BackendServices.Install(new LocalAccountSignIn(embedded.AccountProvider, new HeadlessAccountPicker()));
            // The list order is the disposal order: the client goes before the backend it is
            // connected to, and the analytics log goes last.
            return new GameBackend([client, embedded, analytics]);
        }
        if (!TryParseServer(server, out var host, out var port))
            throw new ArgumentException($"{server} is not HOST:PORT", nameof(server));
        var accounts = new LocalAccountProvider(dataFolder);
        // an unreachable server still gets its client, whose failed dependency check shows the start-up's failure box
        var connection = HostedConnection.Open(host, port);
        // The host and port are part of the file name, so each server keeps its own session:
        // localhost:7777 ends in "-localhost-7777" and cannot overwrite the session of another
        // server.
        var session = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"{EmbeddedBackend.SessionFileName}-{host}-{port}"));
        var hosted = new BackendClient(new NetBackendLink(connection.Client), new BackendClientSettings { SessionFile = session });
        BackendApp.Install(hosted, analytics, messaging);
        BackendServices.Install(new LocalAccountSignIn(accounts, new HeadlessAccountPicker()));
        return new GameBackend([hosted, connection, accounts, analytics]);
    }

    public void Dispose()
    {
        // Uninstalling comes first, so BackendApp no longer holds the client when its parts are
        // disposed.
        BackendApp.Uninstall();
        foreach (var part in parts)
            part.Dispose();
    }

    internal static bool TryParseServer(string server, out string host, out int port)
    {
        // Splits at the last colon, so "localhost:7777" gives localhost and 7777. A missing colon
        // or an empty host is refused, as are port 0 and anything above 65535; NumberStyles.None
        // also refuses signs and spaces. The host may already be filled in when the result is
        // false.
        var colon = server.LastIndexOf(':');
        host = colon > 0 ? server[..colon] : "";
        port = 0;
        return colon > 0 && Uri.CheckHostName(host) != UriHostNameType.Unknown
            && int.TryParse(server[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= ushort.MaxValue;
    }
}
