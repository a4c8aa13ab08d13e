namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Why an account operation failed. The numbers are stable because callers compare them.</summary>
public enum AuthErrorCode
{
    InvalidCredential = 1,
    UserMismatch = 2,
    NotSignedIn = 3,
    NetworkError = 4,
    UserNotFound = 5,
    ServiceError = 6,

    /// <summary>The session is older than the service's session lifetime; the player signs in again.</summary>
    SessionExpired = 7,
    CredentialAlreadyInUse = 10,
}
