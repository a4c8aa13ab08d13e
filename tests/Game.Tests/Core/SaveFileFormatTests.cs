/*
 * Checks the sealed save file: sealing a record and opening it again gives the same bytes, and a
 * file that doesn't fit is refused with a reason. The file starts with the four bytes HTSV,
 * followed at offset 4 by a little-endian 16-bit version.
 */
using System.Buffers.Binary;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// The key holds the bytes 1 to 16 and ivParts the bytes 100 to 115; both must match between
    /// Seal and TryOpen.
    /// </summary>
    private static readonly byte[] key = [.. Enumerable.Range(1, 16).Select(i => (byte)i)];
    private static readonly byte[] ivParts = [.. Enumerable.Range(100, 16).Select(i => (byte)i)];

    [Fact]
    public void EveryWrite_UsesAFreshNonce_AndOpensBackToTheRecord()
    {
        var plain = "{\"saveVer\":21}"u8.ToArray();

        var first = SaveFileFormat.Seal(plain, key, ivParts);
        var second = SaveFileFormat.Seal(plain, key, ivParts);

        // Same input, key and ivParts, yet the two files differ, because a fresh nonce goes into
        // each write.
        Assert.NotEqual(first, second);
        Assert.True(SaveFileFormat.TryOpen(second, key, ivParts, out var opened, out _));
        Assert.Equal(plain, opened);
        Assert.Equal("HTSV"u8.ToArray(), first[..4]);
    }

    [Fact]
    public void OtherIVParts_OrAnotherVersion_AreRefused()
    {
        var file = SaveFileFormat.Seal([1, 2, 3], key, ivParts);
        Assert.False(SaveFileFormat.TryOpen(file, key, [.. ivParts.Reverse()], out _, out var reason));
        Assert.Equal("wrong key parts or a damaged file", reason);

        // Overwrites the version field in place. The key parts are right this time, and the reason
        // names the version instead of reporting damage.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), 2);
        Assert.False(SaveFileFormat.TryOpen(file, key, ivParts, out _, out reason));
        Assert.Equal("unknown save file version 2", reason);
    }
}
