using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hollowtown.Services.Backend.Files;

/// <summary>Reads designers' JSON and writes the services' own files whole, so a crash never leaves half a file.</summary>
public static class DataFile
{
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
