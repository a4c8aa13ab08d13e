using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Database;

/// <summary>A value (null: no value) or the reason the operation failed.</summary>
public readonly record struct DatabaseResult(JsonNode? Value, DatabaseErrorCode? Error)
{
    public static DatabaseResult Ok(JsonNode? value) => new(value, null);

    public static DatabaseResult Failed(DatabaseErrorCode error) => new(null, error);
}
