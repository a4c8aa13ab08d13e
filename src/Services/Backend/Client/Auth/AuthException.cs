using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Services.Backend.Client.Auth;

/// <summary>An account operation the service refused or could not carry out; <see cref="ErrorCode"/> is the stable number.</summary>
public sealed class AuthException(AuthErrorCode code) : Exception($"Account operation failed: {code}")
{
    public AuthErrorCode Code { get; } = code;

    public int ErrorCode => (int)Code;
}
