using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>The failure a listener is told about when the service stops serving it.</summary>
public sealed record DatabaseError(DatabaseErrorCode Code, string Message);
