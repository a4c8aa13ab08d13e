using System.Globalization;
using Hollowtown.Engine;
using Microsoft.Data.Sqlite;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>The service's SQLite file: one connection, used under the service's lock.</summary>
public sealed class SqliteStore : BackendStore
{
    /// <summary>File name of the service's database inside its data folder.</summary>
    public const string FileName = "backend.db";

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS tree (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, created_ms INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS identities (issuer TEXT NOT NULL, subject TEXT NOT NULL, uid TEXT NOT NULL,
            PRIMARY KEY (issuer, subject)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS identities_uid ON identities (uid);
        CREATE TABLE IF NOT EXISTS sessions (token_hash BLOB PRIMARY KEY, uid TEXT NOT NULL, created_ms INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_uid ON sessions (uid);
        CREATE TABLE IF NOT EXISTS presence (node TEXT NOT NULL, uid TEXT NOT NULL, region TEXT NOT NULL, room TEXT NOT NULL,
            seen_ms INTEGER NOT NULL, PRIMARY KEY (node, uid)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS presence_uid ON presence (uid);
        """;

    /// <param name="setAsideDamaged">
    /// A damaged file is renamed aside and an empty database started (a player's own data folder); without it a damaged
    /// file fails with an <see cref="IOException"/> naming it, for an operator to restore.
    /// </param>
    public SqliteStore(string dataFolder, bool setAsideDamaged = false)
    {
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, FileName);
        try
        {
            connection = Open(file);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt)
        {
            if (!setAsideDamaged)
                throw new IOException($"{file} is damaged: {e.Message}", e);
            var copy = SetAside(file);
            Log.Error("SqliteStore: {0} is damaged ({1}); it is kept as {2} and an empty database starts", file, e.Message, copy);
            connection = Open(file);
        }
    }

    private readonly SqliteConnection connection;

    public override T Run<T>(Func<StoreTransaction, T> work)
    {
        lock (Gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new StoreTransaction(connection, transaction));
            transaction.Commit();
            return result;
        }
    }

    public override void Dispose() => connection.Dispose();

    private static SqliteConnection Open(string file)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using var pragma = connection.CreateCommand();
            pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;";
            pragma.ExecuteNonQuery();
            using var schema = connection.CreateCommand();
            schema.CommandText = Schema;
            schema.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Moves the damaged file and its journal aside under one stamped name, so nothing of it is lost.</summary>
    private static string SetAside(string file)
    {
        var copy = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(file + suffix))
                File.Move(file + suffix, copy + suffix, overwrite: true);
        }
        return copy;
    }
}
