using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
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
        IReadOnlyList<AnalyticsSink> sinks = [new AnalyticsSink(AnalyticsSink.BackendName, analytics), new AnalyticsSink(AnalyticsSink.EngineName, analytics)];
        if (server is null)
        {
            var embedded = new EmbeddedBackend(dataFolder, Path.Combine(ContentLoader.Root, BackendContentFolder));
            var client = embedded.Connect();
            BackendServices.Install(client, new LocalAccountSignIn(embedded.AccountProvider, new HeadlessAccountPicker()), sinks);
            return new GameBackend([client, embedded, analytics]);
        }
        var accounts = new LocalAccountProvider(dataFolder);
        var signIn = new LocalAccountSignIn(accounts, new HeadlessAccountPicker());
        var connection = TryParseServer(server, out var host, out var port) ? HostedConnection.Open(host, port) : null;
        if (connection is null)
        {
            // no client at all: the start-up barrier's dependency check then shows its failure box
            Log.Error("GameBackend: the server {0} can't be reached", server);
            BackendServices.Install(null, signIn, sinks);
            return new GameBackend([accounts, analytics]);
        }
        var session = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"{EmbeddedBackend.SessionFileName}-{host}-{port}"));
        var hosted = new BackendClient(new NetBackendLink(connection.Client), new BackendClientSettings { SessionFile = session });
        BackendServices.Install(hosted, signIn, sinks);
        return new GameBackend([hosted, connection, accounts, analytics]);
    }

    public void Dispose()
    {
        BackendServices.Install(null, new NoAccountSignIn(), []);
        foreach (var part in parts)
            part.Dispose();
    }

    private static bool TryParseServer(string server, out string host, out int port)
    {
        var colon = server.LastIndexOf(':');
        host = colon > 0 ? server[..colon] : "";
        port = 0;
        return colon > 0 && Uri.CheckHostName(host) != UriHostNameType.Unknown
            && int.TryParse(server[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= ushort.MaxValue;
    }
}
