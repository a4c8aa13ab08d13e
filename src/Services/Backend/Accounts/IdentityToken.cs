/*
 * Issues and checks short-lived signed tokens that state who a player is. Issue serialises the
 * claims, signs those exact bytes and joins both parts with a dot. TryVerify splits them again,
 * picks the key by the issuer named in the payload, and checks the signature before the other
 * claims. No state is kept: the caller supplies keys and current time.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// The signed identity token of an account provider: base64url(payload JSON) "." base64url(ECDSA P-256 signature).
/// The issuer id is derived from the provider's public key, so a verifier finds the key it must check against.
/// </summary>
public static class IdentityToken
{
    public const string Audience = "hollowtown-backend";

    /// <summary>How long an issued token is accepted.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    /// <summary>Allowed difference between the provider's and the service's clocks.</summary>
    public static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Counted in characters and checked before any decoding, so an oversized token costs no
    /// further work.
    /// </summary>
    public const int MaxTokenLength = 4096;
    public const int MaxSubjectLength = 128;

    /// <summary>
    /// The 32-byte hash gives 43 characters without padding, of which 22 are kept. Trusted keys
    /// must be stored under this same value, or TryVerify finds none.
    /// </summary>
    public static string IssuerOf(byte[] subjectPublicKeyInfo) => Base64Url(SHA256.HashData(subjectPublicKeyInfo))[..22];

    public static string Issue(ECDsa key, IdentityClaims claims, DateTimeOffset now)
    {
        var payload = new JsonObject
        {
            ["iss"] = claims.Issuer,
            ["sub"] = claims.Subject,
            ["name"] = claims.DisplayName,
            ["aud"] = Audience,
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = (now + Lifetime).ToUnixTimeSeconds(),
        };
        var bytes = Encoding.UTF8.GetBytes(payload.ToJsonString());
        return Base64Url(bytes) + "." + Base64Url(key.SignData(bytes, HashAlgorithmName.SHA256));
    }

    /// <summary>Checks signature, audience and lifetime against the trusted keys (issuer id → key).</summary>
    public static bool TryVerify(string? token, IReadOnlyDictionary<string, ECDsa> trustedKeys, DateTimeOffset now, out IdentityClaims claims)
    {
        claims = new IdentityClaims("", "", "");
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
            return false;
        var dot = token.IndexOf('.');
        // A second dot stays in the signature part, which then fails to decode.
        if (dot <= 0 || !TryFromBase64Url(token[..dot], out var payloadBytes) || !TryFromBase64Url(token[(dot + 1)..], out var signature))
            return false;
        // The issuer is read before the signature check only because it selects the key. The
        // signature covers the received bytes, not re-serialised JSON, whose text could differ.
        if (!JsonRead.TryParse(payloadBytes, out var parsed) || parsed is not JsonObject payload
            || !TryText(payload["iss"], out var issuer) || !trustedKeys.TryGetValue(issuer, out var key)
            || !key.VerifyData(payloadBytes, signature, HashAlgorithmName.SHA256)
            || !TryText(payload["aud"], out var audience) || audience != Audience
            || !TryText(payload["sub"], out var subject) || subject.Length > MaxSubjectLength
            || !JsonRead.TryLong(payload["iat"], out var issuedAt) || !JsonRead.TryLong(payload["exp"], out var expires))
            return false;
        // With iat 1000 and exp 1600, the 120 seconds of skew accept clock values from 880 to
        // 1720, both included.
        var seconds = now.ToUnixTimeSeconds();
        if (issuedAt > seconds + (long)ClockSkew.TotalSeconds || expires + (long)ClockSkew.TotalSeconds < seconds)
            return false;
        // A missing or empty name does not refuse the token.
        var name = TryText(payload["name"], out var displayName) ? displayName : "";
        claims = new IdentityClaims(issuer, subject, name);
        return true;
    }

    private static bool TryText(JsonNode? node, out string text) => JsonRead.TryText(node, out text) && text.Length > 0;

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static bool TryFromBase64Url(string text, out byte[] bytes)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the trimmed padding: 22 characters get two signs, 24 get none.
        padded += new string('=', (4 - padded.Length % 4) % 4);
        bytes = new byte[padded.Length];
        // The buffer is larger than the decoded data, so it is cut to the bytes written; an empty
        // result counts as failure.
        return Convert.TryFromBase64String(padded, bytes, out var written) && (bytes = bytes[..written]).Length > 0;
    }
}
