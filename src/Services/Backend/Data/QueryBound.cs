using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>A start or end of a query range: a value, and optionally the key that breaks ties at that value.</summary>
public sealed record QueryBound(JsonNode? Value, string? Key);
