using System.Data;
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Npgsql;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>
/// The backend's tables in a PostgreSQL database that several backend nodes share. Every transaction is serializable
/// and retried when the database refuses it for a conflict, so counters and claims stay exactly-once across nodes;
/// each commit notifies the other nodes of the paths it changed.
/// </summary>
public sealed class PostgresStore : BackendStore
{
    private const int MaxAttempts = 50;
    // the database refuses notification payloads from 8000 bytes on; longer change lists go out as "everything"
    private const int MaxPayload = 7000;

    private const string Schema = """
        SELECT pg_advisory_xact_lock(7497);
        CREATE TABLE IF NOT EXISTS tree (path TEXT COLLATE "C" PRIMARY KEY, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, created_ms BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (issuer TEXT NOT NULL, subject TEXT NOT NULL, uid TEXT NOT NULL,
            PRIMARY KEY (issuer, subject));
        CREATE INDEX IF NOT EXISTS identities_uid ON identities (uid);
        CREATE TABLE IF NOT EXISTS sessions (token_hash BYTEA PRIMARY KEY, uid TEXT NOT NULL, created_ms BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_uid ON sessions (uid);
        CREATE TABLE IF NOT EXISTS presence (node TEXT NOT NULL, uid TEXT NOT NULL, region TEXT NOT NULL, room TEXT NOT NULL,
            seen_ms BIGINT NOT NULL, PRIMARY KEY (node, uid));
        CREATE INDEX IF NOT EXISTS presence_uid ON presence (uid);
        """;

    private readonly NpgsqlDataSource source;
    private readonly string node = Guid.NewGuid().ToString("N");
    private readonly string channel;
    private readonly CancellationTokenSource stop = new();
    private readonly Thread listener;
    private NpgsqlConnection? listening;

    public PostgresStore(PostgresAddress address)
    {
        source = NpgsqlDataSource.Create(address.ConnectionString);
        try
        {
            using (var connection = source.OpenConnection())
            using (var transaction = connection.BeginTransaction())
            {
                using (var schema = new NpgsqlCommand(Schema, connection, transaction))
                    schema.ExecuteNonQuery();
                using (var current = new NpgsqlCommand("SELECT current_schema()", connection, transaction))
                    channel = "hollowtown_tree_" + (current.ExecuteScalar() as string ?? "");
                transaction.Commit();
            }
            listening = Listen();
        }
        catch
        {
            source.Dispose();
            throw;
        }
        Log.Info("PostgresStore: using {0}", address);
        listener = new Thread(ListenLoop) { IsBackground = true, Name = "database change listener" };
        listener.Start();
    }

    public override T Run<T>(Func<StoreTransaction, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var connection = source.OpenConnection();
                using var transaction = connection.BeginTransaction(IsolationLevel.Serializable);
                var result = work(new StoreTransaction(connection, transaction));
                transaction.Commit();
                return result;
            }
            catch (PostgresException e) when (e.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected
                && attempt < MaxAttempts)
            {
                // another writer changed what this transaction read; run it again on the new state, after a pause
                // that grows, so writers that keep meeting spread out
                Thread.Sleep(Random.Shared.Next(1, 2 + Math.Min(attempt * attempt, 100)));
            }
        }
    }

    public override void Announce(StoreTransaction transaction, IReadOnlyList<DatabasePath> paths)
    {
        var payload = JsonSerializer.Serialize(new Change(node, [.. paths.Select(path => path.Text)]));
        if (payload.Length > MaxPayload)
            payload = JsonSerializer.Serialize(new Change(node, [DatabasePath.Root.Text]));
        using var notify = transaction.Command("SELECT pg_notify(@c, @m)", ("@c", channel), ("@m", payload));
        notify.ExecuteNonQuery();
    }

    public override void Dispose()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        listener.Join(TimeSpan.FromSeconds(5));
        listening?.Dispose();
        source.Dispose();
    }

    private NpgsqlConnection Listen()
    {
        var connection = source.OpenConnection();
        try
        {
            connection.Notification += (_, e) => Received(e.Payload);
            using var listen = new NpgsqlCommand($"LISTEN \"{channel.Replace("\"", "\"\"")}\"", connection);
            listen.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void ListenLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                if (listening is null)
                {
                    listening = Listen();
                    // changes made while this node was not listening are unknown, so everything is read again
                    RaiseChangedElsewhere([DatabasePath.Root]);
                }
                listening.Wait(TimeSpan.FromSeconds(1));
            }
            catch (Exception e) when (e is NpgsqlException or IOException or InvalidOperationException)
            {
                if (stop.IsCancellationRequested)
                    return;
                Log.Warning("PostgresStore: change listener lost the database ({0}); trying again", e.Message);
                listening?.Dispose();
                listening = null;
                stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(1));
            }
        }
    }

    private void Received(string payload)
    {
        Change? change;
        try
        {
            change = JsonSerializer.Deserialize<Change>(payload);
        }
        catch (JsonException)
        {
            Log.Warning("PostgresStore: unreadable change notice dropped");
            return;
        }
        if (change?.N is null || change.N == node || change.P is null)
            return;
        var paths = new List<DatabasePath>();
        foreach (var text in change.P)
        {
            if (DatabasePath.TryParse(text, out var path))
                paths.Add(path);
        }
        if (paths.Count > 0)
            RaiseChangedElsewhere(paths);
    }

    private sealed record Change(string? N, List<string>? P);
}
