using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Hollowtown.Game.Core;

/// <summary>
/// The local save file: "HTSV", a format version, then the record sealed with AES-GCM under a fresh
/// nonce per write. The tag covers the header and the IV parts, so a wrong key, wrong IV parts or any
/// changed byte is refused instead of read as garbage.
/// </summary>
public static class SaveFileFormat
{
    public const ushort Version = 1;
    public const int NonceSize = 12;
    public const int TagSize = 16;

    private const int MagicSize = 4;
    private const int HeaderSize = MagicSize + sizeof(ushort);

    private static readonly byte[] magic = "HTSV"u8.ToArray();

    public static byte[] Seal(ReadOnlySpan<byte> plain, byte[] key, ReadOnlySpan<byte> ivParts)
    {
        var file = new byte[HeaderSize + NonceSize + TagSize + plain.Length];
        magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(MagicSize), Version);
        var nonce = file.AsSpan(HeaderSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, file.AsSpan(HeaderSize + NonceSize + TagSize), file.AsSpan(HeaderSize + NonceSize, TagSize),
            AssociatedData(file.AsSpan(0, HeaderSize), ivParts));
        return file;
    }

    /// <summary>The record's bytes, or false with the reason when the file is not one this key wrote.</summary>
    public static bool TryOpen(ReadOnlySpan<byte> file, byte[] key, ReadOnlySpan<byte> ivParts, out byte[] plain, out string reason)
    {
        plain = [];
        if (file.Length < HeaderSize + NonceSize + TagSize || !file[..MagicSize].SequenceEqual(magic))
        {
            reason = "not a save file";
            return false;
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[MagicSize..]);
        if (version != Version)
        {
            reason = $"unknown save file version {version}";
            return false;
        }
        var decrypted = new byte[file.Length - HeaderSize - NonceSize - TagSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(file.Slice(HeaderSize, NonceSize), file[(HeaderSize + NonceSize + TagSize)..], file.Slice(HeaderSize + NonceSize, TagSize),
                decrypted, AssociatedData(file[..HeaderSize], ivParts));
        }
        catch (CryptographicException)
        {
            reason = "wrong key parts or a damaged file";
            return false;
        }
        plain = decrypted;
        reason = "";
        return true;
    }

    private static byte[] AssociatedData(ReadOnlySpan<byte> header, ReadOnlySpan<byte> ivParts) => [.. header, .. ivParts];
}
