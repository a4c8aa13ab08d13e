using System.IO.Compression;
using System.Text.Json;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// One object in a gzip-compressed file in the user's data folder. The object is stored as JSON of its own
/// type, so reading never builds a type named by the file.
/// </summary>
public static class DataIO
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The stored object, or none with an error logged when the file is missing. A damaged file, or one that holds
    /// another kind of object, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static T? LoadLocalFile<T>(string fileName, string format) where T : class
    {
        var path = PathOf(fileName, format);
        if (!File.Exists(path))
        {
            Log.Error("File {0} not found.", fileName);
            return null;
        }
        try
        {
            using var file = File.OpenRead(path);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            return JsonSerializer.Deserialize<T>(gzip, options) ?? throw new JsonException("no object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"DataIO: {fileName}{format} does not hold a {typeof(T).Name}", e);
        }
    }

    /// <summary>Replaces the file with the object; the old file stays whole if writing fails.</summary>
    public static void SaveLocalFile<T>(T data, string fileName, string format) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        AtomicFile.Write(PathOf(fileName, format), stream =>
        {
            using var gzip = new GZipStream(stream, CompressionLevel.Optimal, leaveOpen: true);
            JsonSerializer.Serialize(gzip, data, options);
        });
    }

    // format is the extension with its dot, e.g. ".dat"
    private static string PathOf(string fileName, string format) => Path.Combine(Application.PersistentDataPath, fileName + format);
}
