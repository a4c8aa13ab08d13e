using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hollowtown.Services.Backend.Files;

/// <summary>Reads designers' JSON and writes the services' own files whole, so a crash never leaves half a file.</summary>
public static class DataFile
{
    /// <summary>Writes through a temporary file; <paramref name="ownerOnly"/> keeps keys and tokens readable by the user alone.</summary>
    public static void WriteAllText(string path, string text, bool ownerOnly = false)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, "");
        if (ownerOnly && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a content file; a missing or malformed one fails start-up with the file named.</summary>
    public static T ReadContent<T>(string file, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(file), type) ?? throw new InvalidDataException($"{file}: empty");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }
}
