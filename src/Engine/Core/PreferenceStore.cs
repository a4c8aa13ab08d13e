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

    /// <summary>Opens the store of a file; a missing file is an empty store, a damaged one keeps what comes before the damage, with a warning.</summary>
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
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("PreferenceStore: {0} could not be read, starting with empty preferences: {1}", Path, e.Message);
            return;
        }
        try
        {
            var file = JsonSerializer.Deserialize<PreferencesFile>(bytes, fileOptions) ?? throw new JsonException("empty document");
            foreach (var (key, number) in file.ints)
                values[key] = number;
            foreach (var (key, number) in file.floats)
                values[key] = number;
            foreach (var (key, text) in file.strings)
                values[key] = text;
        }
        catch (JsonException e)
        {
            values.Clear();
            Salvage(bytes);
            Log.Warning("PreferenceStore: {0} is damaged, keeping the {1} values readable before the damage: {2}", Path, values.Count, e.Message);
        }
    }

    /// <summary>
    /// Takes the values of a damaged file up to its first fault, so a cut-off or garbled end does not cost the
    /// consent or the sign-in kind stored before it.
    /// </summary>
    private void Salvage(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        string? section = null;
        string? key = null;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    if (reader.CurrentDepth == 1)
                        section = reader.GetString();
                    else if (reader.CurrentDepth == 2)
                        key = reader.GetString();
                    continue;
                }
                if (reader.CurrentDepth != 2 || key is null)
                    continue;
                if (section == "ints" && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole))
                    values[key] = whole;
                else if (section == "floats" && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number))
                    values[key] = number;
                else if (section == "strings" && reader.TokenType == JsonTokenType.String)
                    values[key] = reader.GetString()!;
                key = null;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // the first fault ends what can be trusted
        }
    }

    private sealed class PreferencesFile
    {
        public Dictionary<string, int> ints = [];
        public Dictionary<string, float> floats = [];
        public Dictionary<string, string> strings = [];
    }
}
