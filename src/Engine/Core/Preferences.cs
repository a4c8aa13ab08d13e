namespace Hollowtown.Engine;

/// <summary>
/// The device preferences: integers, floats and texts by key in "preferences.json" in the user's data folder.
/// Changes reach the file only through <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Lock gate = new();
    private static PreferenceStore? store;

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return Store.GetInt(key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
            return Store.GetFloat(key, defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate)
            return Store.GetString(key, defaultValue);
    }

    public static void SetInt(string key, int value)
    {
        lock (gate)
            Store.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        lock (gate)
            Store.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        lock (gate)
            Store.SetString(key, value);
    }

    public static bool HasKey(string key)
    {
        lock (gate)
            return Store.HasKey(key);
    }

    public static void DeleteKey(string key)
    {
        lock (gate)
            Store.DeleteKey(key);
    }

    public static void DeleteAll()
    {
        lock (gate)
            Store.DeleteAll();
    }

    /// <summary>Writes every change since the last save to the file.</summary>
    public static void Save()
    {
        lock (gate)
            Store.Save();
    }

    // The store follows the data folder, so a run that moves it (--data-dir, a test) reads that folder's file.
    private static PreferenceStore Store
    {
        get
        {
            var path = Path.Combine(Application.PersistentDataPath, FileName);
            if (store is null || store.Path != path)
                store = new PreferenceStore(path);
            return store;
        }
    }
}
