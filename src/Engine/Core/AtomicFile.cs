namespace Hollowtown.Engine;

/// <summary>Writes files so that a crash leaves either the old file or the new one, never a part of either.</summary>
public static class AtomicFile
{
    /// <summary>Writes through a temporary file beside the target, flushed to disk, then renamed over it.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
