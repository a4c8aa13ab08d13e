using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Database;

/// <summary>One value placed at one path; null removes the node.</summary>
public sealed record DatabaseWrite(DatabasePath Path, JsonNode? Value);
