namespace Hollowtown.Engine;

/// <summary>Facts about the running application and the folder where it keeps the user's data.</summary>
public static partial class Application
{
    private static string? persistentDataPath;

    /// <summary>The user's data folder: --data-dir, else $XDG_DATA_HOME/hollowtown, else ~/.local/share/hollowtown.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (persistentDataPath is null)
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                var root = string.IsNullOrEmpty(xdg)
                    ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                    : xdg;
                persistentDataPath = Path.Combine(root, "hollowtown");
            }
            Directory.CreateDirectory(persistentDataPath);
            return persistentDataPath;
        }
        set => persistentDataPath = Path.GetFullPath(value);
    }
}
