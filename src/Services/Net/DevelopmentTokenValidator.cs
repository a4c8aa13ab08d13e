using System.Security.Cryptography;
using System.Text;

namespace Hollowtown.Services.Net;

/// <summary>
/// Stands in for the backend's tokens during development: a token is "&lt;key&gt;:&lt;user id&gt;", where the key comes
/// from the host's settings. It has no built-in key, so a host without one accepts nobody.
/// </summary>
public sealed class DevelopmentTokenValidator : ITokenValidator
{
    public const int MaxUserIdLength = 32;

    private readonly byte[] key;

    public DevelopmentTokenValidator(string key)
    {
        if (key.Length < 8)
            throw new ArgumentException("A development key needs at least 8 characters", nameof(key));
        this.key = Encoding.UTF8.GetBytes(key);
    }

    /// <summary>A fresh random key for a process that hosts its own services (the embedded default).</summary>
    public static string CreateKey() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    public static string CreateToken(string key, string userId) => key + ":" + userId;

    public TokenStatus Validate(string token, out string userId)
    {
        userId = "";
        var separator = token.IndexOf(':');
        if (separator < 0)
            return TokenStatus.Invalid;
        var given = Encoding.UTF8.GetBytes(token[..separator]);
        var id = token[(separator + 1)..];
        if (!CryptographicOperations.FixedTimeEquals(given, key) || !IsValidUserId(id))
            return TokenStatus.Invalid;
        userId = id;
        return TokenStatus.Valid;
    }

    /// <summary>User ids are shown to other players, so control characters and over-long ids are refused.</summary>
    public static bool IsValidUserId(string id) =>
        id.Length is > 0 and <= MaxUserIdLength && !id.Any(char.IsControl) && id.Trim().Length == id.Length;
}
