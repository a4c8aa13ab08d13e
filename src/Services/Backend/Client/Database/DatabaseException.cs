using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>A database operation that failed (refused, invalid, unreachable); never used for "no value".</summary>
public sealed class DatabaseException(DatabaseErrorCode code, string path)
    : Exception($"Database {code} at '{path}'")
{
    public DatabaseErrorCode Code { get; } = code;
}
