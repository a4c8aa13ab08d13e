/*
 * Checks that DataIO writes objects as gzipped JSON files and reads them back. Files go into the
 * test's own DataFolder, so tests can inspect the raw bytes or plant damaged content there. A
 * missing file gives null and a logged error, while a file that exists but cannot be understood
 * throws InvalidDataException.
 */
using System.IO.Compression;
using System.Text;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class DataIOTests : DeviceTest
{
    public sealed class Sample
    {
        public int level;
        public string name = "";
        public List<long> ids = [];
    }

    private string PathOf(string name) => Path.Combine(DataFolder, name);

    [Fact]
    public void SaveAndLoad_RoundTripThroughGzip()
    {
        // The accented name and the largest long show that text encoding and full integer
        // precision survive the trip.
        DataIO.SaveLocalFile(new Sample { level = 7, name = "Żaneta", ids = [1, long.MaxValue] }, "sample", ".dat");

        var bytes = File.ReadAllBytes(PathOf("sample.dat"));
        // 1f 8b are the two bytes that open every gzip stream.
        Assert.Equal(new byte[] { 0x1f, 0x8b }, bytes[..2]);
        var loaded = DataIO.LoadLocalFile<Sample>("sample", ".dat")!;
        Assert.Equal((7, "Żaneta"), (loaded.level, loaded.name));
        Assert.Equal(new[] { 1, long.MaxValue }, loaded.ids);
    }

    [Fact]
    public void Load_MissingFileLogsAndGivesNone()
    {
        Assert.Null(DataIO.LoadLocalFile<Sample>("absent", ".dat"));
        Assert.Contains((LogLevel.Error, "File absent not found."), Logs.Lines);
        Logs.Expect("File absent not found.");
    }

    /// <summary>
    /// In order: no gzip header, JSON cut short, a member Sample does not have, a bare null, and an
    /// array where an object is expected.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("not gzip at all"),
        Gzip("{\"level\":"),
        Gzip("{\"weapon\":3}"),
        Gzip("null"),
        Gzip("[1,2,3]"),
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void Load_DamagedOrForeignFileFails(byte[] content)
    {
        File.WriteAllBytes(PathOf("sample.dat"), content);
        Assert.Throws<InvalidDataException>(() => DataIO.LoadLocalFile<Sample>("sample", ".dat"));
    }

    private static byte[] Gzip(string text)
    {
        using var memory = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, as its last data and
        // trailer are written only on closing.
        using (var gzip = new GZipStream(memory, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return memory.ToArray();
    }
}
