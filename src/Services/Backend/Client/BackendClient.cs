using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Config;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Protocol;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Services.Backend.Client;

/// <summary>The game's connection to the backend: accounts, the database and remote configuration over one link.</summary>
public sealed class BackendClient : IDisposable
{
    private readonly BackendChannel channel;

    public BackendClient(IBackendLink link, BackendClientSettings? settings = null)
    {
        settings ??= new BackendClientSettings();
        channel = new BackendChannel(link, settings.RequestTimeout);
        Auth = new BackendAuth(channel, settings.Dispatch, settings.SessionFile);
        Database = new BackendDatabase(channel, settings.Dispatch);
        RemoteConfig = new RemoteConfig(channel, settings.Clock);
        channel.Reconnected += Reconnect;
    }

    public BackendAuth Auth { get; }

    public BackendDatabase Database { get; }

    public RemoteConfig RemoteConfig { get; }

    /// <summary>Whether the service answers at all; the start-up check of the game.</summary>
    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        var reply = await channel.RequestAsync(BackendOps.Ping).ConfigureAwait(false);
        return BackendMessage.IsOk(reply) ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
    }

    public void Dispose()
    {
        channel.Reconnected -= Reconnect;
        channel.Dispose();
        Database.Writes.Abandon();
    }

    // the sign-in goes first on the ordered link, so the listeners and the held writes are authorised as this user again
    private void Reconnect()
    {
        Auth.ResumeAfterReconnect();
        Database.Listeners.Restart();
        Database.Writes.Resend();
    }
}
