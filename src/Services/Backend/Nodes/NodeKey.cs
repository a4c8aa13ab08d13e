using System.Security.Cryptography;
using System.Text;

namespace Hollowtown.Services.Backend.Nodes;

/// <summary>
/// The key a backend node shares with its realtime and chat nodes. It never crosses the network: each side proves it
/// knows the key by a keyed hash over fresh random numbers from both, and every later message carries a keyed hash
/// under a key derived from those numbers, so a message can be neither forged nor replayed on another connection.
/// </summary>
public sealed class NodeKey
{
    public const int MinLength = 16;
    public const int NonceBytes = 32;
    public const int MacBytes = 32;

    private readonly byte[] key;

    public NodeKey(string key)
    {
        if (key.Length < MinLength)
            throw new ArgumentException($"A node key needs {MinLength} characters or more", nameof(key));
        this.key = Encoding.UTF8.GetBytes(key);
    }

    public static byte[] NewNonce() => RandomNumberGenerator.GetBytes(NonceBytes);

    /// <summary>The proof that the side named by <paramref name="role"/> knows the key, for this pair of numbers.</summary>
    public byte[] Proof(string role, byte[] nodeNonce, byte[] backendNonce) => Mac(key, role, nodeNonce, backendNonce);

    /// <summary>The key that signs the connection's messages after the handshake.</summary>
    public byte[] SessionKey(byte[] nodeNonce, byte[] backendNonce) => Mac(key, "session", nodeNonce, backendNonce);

    /// <summary>Appends the keyed hash of the message so far, for the given direction.</summary>
    public static byte[] Seal(byte[] sessionKey, string direction, ReadOnlySpan<byte> body) =>
        [.. body, .. Mac(sessionKey, direction, body.ToArray())];

    /// <summary>The message without its keyed hash when the hash is right for the direction; false for anything forged or cut.</summary>
    public static bool TryOpen(byte[] sessionKey, string direction, ReadOnlyMemory<byte> sealedMessage, out ReadOnlyMemory<byte> body)
    {
        body = default;
        if (sealedMessage.Length < MacBytes + 1)
            return false;
        var content = sealedMessage[..^MacBytes];
        if (!CryptographicOperations.FixedTimeEquals(Mac(sessionKey, direction, content.ToArray()), sealedMessage.Span[^MacBytes..]))
            return false;
        body = content;
        return true;
    }

    public static bool Matches(byte[] expected, byte[] given) => given.Length == MacBytes && CryptographicOperations.FixedTimeEquals(expected, given);

    private static byte[] Mac(byte[] key, string label, params byte[][] parts)
    {
        using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, key);
        hash.AppendData(Encoding.UTF8.GetBytes(label));
        foreach (var part in parts)
            hash.AppendData(part);
        return hash.GetHashAndReset();
    }
}
