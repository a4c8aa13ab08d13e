using System.Security.Cryptography;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Protocol;
using Hollowtown.Services.Backend.Service.Accounts;
using Hollowtown.Services.Backend.Service.Config;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Presence;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Backend.Service;

/// <summary>The backend service: accounts, the JSON database and remote configuration over its SQLite file or a shared PostgreSQL database.</summary>
public sealed class BackendService : IDisposable
{
    private readonly BackendStore storage;
    private readonly List<ECDsa> trustedKeys = [];
    private readonly System.Collections.Concurrent.ConcurrentDictionary<BackendConnection, bool> connections = new();

    public BackendService(BackendServiceSettings settings)
    {
        var rules = AccessRules.Load(settings.RulesFile);
        var trusted = new Dictionary<string, ECDsa>(StringComparer.Ordinal);
        foreach (var spki in settings.TrustedProviderKeys)
        {
            var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(spki, out _);
            trustedKeys.Add(key);
            trusted[IdentityToken.IssuerOf(spki)] = key;
        }
        storage = settings.Database is { } database
            ? new PostgresStore(database)
            : new SqliteStore(settings.DataFolder, settings.SetAsideDamagedDatabase);
        Accounts = new AccountService(storage, trusted, settings.Clock, settings.SessionLifetime);
        Database = new DatabaseService(storage, rules, () => settings.Clock().ToUnixTimeMilliseconds(), new RankingTreeKeeper(settings.RankingTopWidth));
        RemoteConfig = new RemoteConfigSource(settings.RemoteConfigFile);
        Presence = new PresenceDirectory(storage, settings.Clock);
    }

    public AccountService Accounts { get; }

    public DatabaseService Database { get; }

    public RemoteConfigSource RemoteConfig { get; }

    /// <summary>Who plays on which realtime node, as the nodes report it.</summary>
    public PresenceDirectory Presence { get; }

    /// <summary>Checks the session tokens that clients present to the realtime and chat services.</summary>
    public ISessionTokenValidator SessionValidator => Accounts;

    /// <summary>The names the name index grants, for the realtime and chat services to show players by.</summary>
    public Hollowtown.Services.Net.IPlayerNames PlayerNames => Accounts;

    /// <summary>A new client connection; <paramref name="send"/> queues bytes for that client and must not block. <paramref name="source"/> names the client in logs.</summary>
    public BackendConnection Connect(Action<byte[]> send, int maxMessageBytes = BackendMessage.MaxBytes, string source = "in-process")
    {
        var connection = new BackendConnection(this, send, maxMessageBytes, source);
        connections[connection] = true;
        return connection;
    }

    internal void Disconnected(BackendConnection connection) => connections.TryRemove(connection, out _);

    /// <summary>Every live connection signed in as a deleted account stops acting for it.</summary>
    internal void Revoke(string uid)
    {
        foreach (var connection in connections.Keys)
            connection.Revoke(uid);
    }

    /// <summary>The database as the service's operators see it, for trusted in-process tools only.</summary>
    public RuleAuth OperatorAuth => RuleAuth.Operator;

    public void Dispose()
    {
        storage.Dispose();
        foreach (var key in trustedKeys)
            key.Dispose();
    }
}
