using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Services.Backend;

/// <summary>The backend running inside the game process: its database in the user's data folder, trusting this machine's account provider.</summary>
public sealed class EmbeddedBackend : IDisposable
{
    public const string SessionFileName = "backend-session";

    private readonly string dataFolder;

    /// <param name="dataFolder">The user's data folder.</param>
    /// <param name="contentFolder">The folder holding the rules and the remote-configuration file.</param>
    public EmbeddedBackend(string dataFolder, string contentFolder)
    {
        this.dataFolder = dataFolder;
        AccountProvider = new LocalAccountProvider(dataFolder);
        Service = new BackendService(new BackendServiceSettings
        {
            DataFolder = dataFolder,
            RulesFile = Path.Combine(contentFolder, BackendServiceSettings.RulesFileName),
            RemoteConfigFile = RemoteConfigFile(dataFolder, contentFolder),
            TrustedProviderKeys = [AccountProvider.PublicKey],
            // a damaged file must not stop the game from starting; the hosted record is set aside with it, not lost
            SetAsideDamagedDatabase = true,
        });
    }

    public LocalAccountProvider AccountProvider { get; }

    public BackendService Service { get; }

    /// <summary>A client of the embedded service whose session is kept in the data folder.</summary>
    public BackendClient Connect(BackendClientSettings? settings = null) =>
        new(new InProcessBackendLink(Service), settings ?? new BackendClientSettings { SessionFile = Path.Combine(dataFolder, SessionFileName) });

    /// <summary>The data folder's own remote configuration when someone put one there, as the dedicated server keeps it; else the shipped one.</summary>
    public static string RemoteConfigFile(string dataFolder, string contentFolder)
    {
        var own = Path.Combine(dataFolder, BackendServiceSettings.RemoteConfigFileName);
        return File.Exists(own) ? own : Path.Combine(contentFolder, BackendServiceSettings.RemoteConfigFileName);
    }

    public void Dispose()
    {
        Service.Dispose();
        AccountProvider.Dispose();
    }
}
