using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Engine;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file only by <see cref="Save"/>.
/// A key holds one kind of value; reading it as another kind gives the default.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonSerializerOptions fileOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
    };

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private bool isDirty;

    /// <summary>Opens the store of a file; a missing file is an empty store, a damaged one is dropped with a warning.</summary>
    public PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    /// <summary>The file this store reads and writes.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => isDirty |= values.Remove(key);

    public void DeleteAll()
    {
        isDirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the changes since the last save; the old file stays whole until the new one has been written.</summary>
    public void Save()
    {
        if (!isDirty)
            return;
        var file = new PreferencesFile();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int number: file.ints[key] = number; break;
                case float number: file.floats[key] = number; break;
                case string text: file.strings[key] = text; break;
            }
        }

        try
        {
            AtomicFile.Write(Path, stream => JsonSerializer.Serialize(stream, file, fileOptions));
            isDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PreferenceStore: could not save {0}: {1}", Path, e.Message);
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        isDirty = true;
    }

    private void Load()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            using var stream = File.OpenRead(Path);
            var file = JsonSerializer.Deserialize<PreferencesFile>(stream, fileOptions)
                ?? throw new JsonException("empty document");
            foreach (var (key, number) in file.ints)
                values[key] = number;
            foreach (var (key, number) in file.floats)
                values[key] = number;
            foreach (var (key, text) in file.strings)
                values[key] = text;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning("PreferenceStore: {0} could not be read, starting with empty preferences: {1}", Path, e.Message);
        }
    }

    private sealed class PreferencesFile
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];
    }
}
