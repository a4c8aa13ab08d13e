using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Services.Backend.Service.Accounts;

/// <summary>A result of an account operation, or why it failed.</summary>
public sealed record AuthResult<T>(T? Value, AuthErrorCode? Error)
{
    public static AuthResult<T> Ok(T value) => new(value, null);

    public static AuthResult<T> Failed(AuthErrorCode error) => new(default, error);
}
