/*
 * Checks that AtomicFile writes whole files when several threads share a path, and that it can
 * limit a file to its owner. Each test works in a temporary folder that is deleted afterwards.
 */
namespace Hollowtown.Engine.Tests.Core;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-atomic-").FullName;

    [Fact]
    public void WritersOnSeveralThreadsTakeTurns()
    {
        var path = Path.Combine(folder, "session");
        var texts = Enumerable.Range(0, 32).Select(i => $"token-{i}").ToArray();
        Parallel.ForEach(texts, text => AtomicFile.WriteAllText(path, text));
        // Any of the 32 texts may win, but it must be there whole. The folder must then hold that
        // one file, with no temporary file left over.
        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OwnerOnlyFilesAreReadableByTheUserAlone()
    {
        var path = Path.Combine(folder, "key");
        AtomicFile.WriteAllText(path, "secret", ownerOnly: true);
        // Compared for equality, so any right for the group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
