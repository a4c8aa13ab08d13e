using System.Collections.Concurrent;

namespace Hollowtown.Engine;

/// <summary>Writes files so that a crash leaves either the old file or the new one, never a part of either.</summary>
public static class AtomicFile
{
    private static readonly ConcurrentDictionary<string, object> locks = new(StringComparer.Ordinal);

    /// <summary>
    /// Writes through a temporary file beside the target, flushed to disk, then renamed over it; writers of one file on
    /// several threads take turns. <paramref name="ownerOnly"/> keeps keys and tokens readable by the user alone.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        lock (locks.GetOrAdd(full, static _ => new object()))
        {
            using (var stream = new FileStream(temporary, options))
            {
                if (ownerOnly && !OperatingSystem.IsWindows())
                    File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
    }

    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(text);
        }, ownerOnly);
}
