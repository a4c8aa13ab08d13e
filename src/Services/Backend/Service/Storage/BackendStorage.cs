using Microsoft.Data.Sqlite;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>The service's SQLite file: one connection, used under the service's lock.</summary>
public sealed class BackendStorage : IDisposable
{
    /// <summary>File name of the service's database inside its data folder.</summary>
    public const string FileName = "backend.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS tree (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, created_ms INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS identities (issuer TEXT NOT NULL, subject TEXT NOT NULL, uid TEXT NOT NULL,
            PRIMARY KEY (issuer, subject)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS identities_uid ON identities (uid);
        CREATE TABLE IF NOT EXISTS sessions (token_hash BLOB PRIMARY KEY, uid TEXT NOT NULL, created_ms INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS sessions_uid ON sessions (uid);
        """;

    public BackendStorage(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Pooling = false,
        };
        Connection = new SqliteConnection(builder.ToString());
        Connection.Open();
        using var pragma = Connection.CreateCommand();
        pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;";
        pragma.ExecuteNonQuery();
        using var schema = Connection.CreateCommand();
        schema.CommandText = Schema;
        schema.ExecuteNonQuery();
    }

    public SqliteConnection Connection { get; }

    /// <summary>Held around every use of the connection, so each operation sees and leaves a whole state.</summary>
    public Lock Gate { get; } = new();

    public SqliteCommand Command(string sql, SqliteTransaction? transaction = null)
    {
        var command = Connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public void Dispose() => Connection.Dispose();
}
