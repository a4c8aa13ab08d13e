using Hollowtown.Services.Backend.Service.Storage;
using Npgsql;

namespace Hollowtown.Services.Tests.Backend.Postgres;

/// <summary>
/// The PostgreSQL server the tests use, named by <see cref="AddressVariable"/>. CI always sets it (and
/// <see cref="RequiredVariable"/>), so those tests run there; elsewhere they are skipped without it.
/// </summary>
public static class TestDatabase
{
    public const string AddressVariable = "HOLLOWTOWN_TEST_POSTGRES";
    public const string RequiredVariable = "HOLLOWTOWN_REQUIRE_POSTGRES";

    public static string? ServerAddress => Environment.GetEnvironmentVariable(AddressVariable) is { Length: > 0 } address ? address : null;

    /// <summary>Why the PostgreSQL tests do not run here; null when they do, or when they must and will fail without a server.</summary>
    public static string? SkipReason =>
        ServerAddress is null && Environment.GetEnvironmentVariable(RequiredVariable) != "1"
            ? $"set {AddressVariable} to a postgres:// address to run the PostgreSQL tests"
            : null;

    /// <summary>A schema of its own on the test server, so tests share nothing; dropped on dispose.</summary>
    public sealed class Schema : IDisposable
    {
        private readonly string admin;

        public Schema()
        {
            var address = ServerAddress ?? throw new InvalidOperationException($"{AddressVariable} is not set, and {RequiredVariable} says these tests must run");
            if (!PostgresAddress.TryParse(address, out var server, out var error))
                throw new InvalidOperationException($"{AddressVariable}: {error}");
            admin = server.ConnectionString;
            Name = "t_" + Guid.NewGuid().ToString("N");
            Run($"CREATE SCHEMA {Name}");
            var builder = new NpgsqlConnectionStringBuilder(admin) { SearchPath = Name };
            if (!PostgresAddress.TryParse(builder.ConnectionString, out var own, out error))
                throw new InvalidOperationException(error);
            Address = own;
        }

        public string Name { get; }

        public PostgresAddress Address { get; }

        public void Dispose()
        {
            NpgsqlConnection.ClearAllPools();
            Run($"DROP SCHEMA IF EXISTS {Name} CASCADE");
        }

        private void Run(string sql)
        {
            using var connection = new NpgsqlConnection(admin);
            connection.Open();
            using var command = new NpgsqlCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }
}
