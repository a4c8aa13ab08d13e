namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Writes files that only the owning user may read (keys, session tokens).</summary>
public static class PrivateFile
{
    public static void WriteAllText(string path, string text)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, "");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
