using Hollowtown.Engine;

namespace Hollowtown.Game.Tests.Core;

/// <summary>An empty data folder for one test, with the log lines written while it lives.</summary>
public sealed class FreshDevice : IDisposable
{
    public FreshDevice()
    {
        Folder = Directory.CreateTempSubdirectory("hollowtown-device-").FullName;
        Application.PersistentDataPath = Folder;
        Log.MessageLogged += Capture;
    }

    public string Folder { get; }

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>What the preference file holds now, as a fresh run would read it.</summary>
    public PreferenceStore StoredPreferences() => new(Path.Combine(Folder, Preferences.FileName));

    public void Dispose()
    {
        Log.MessageLogged -= Capture;
        Directory.Delete(Folder, recursive: true);
    }

    private void Capture(LogLevel level, string message) => Logged.Add((level, message));
}
