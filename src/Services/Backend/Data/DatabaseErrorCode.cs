namespace Hollowtown.Services.Backend.Data;

/// <summary>Why a database operation failed; a failure is never reported as "no value".</summary>
public enum DatabaseErrorCode
{
    PermissionDenied,
    InvalidPath,
    InvalidData,
    Disconnected,
    Timeout,
    ServiceError,
    TooLarge,
}
