using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hollowtown.Engine;

/// <summary>
/// The one reader of the designers' JSON under content/. A file that is missing or malformed fails loudly,
/// naming the file and the member, because shipping with broken data is never the right fallback.
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// Fresh options for one content serializer context (an options instance binds to one context):
    /// fields included, unknown members refused, nullability respected, enums by name, comments allowed.
    /// </summary>
    public static JsonSerializerOptions CreateOptions() => new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new ColorJsonConverter() },
    };

    /// <summary>The content folder shipped beside the program; tests may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads one file relative to the content folder.</summary>
    public static T Load<T>(string relativePath, JsonTypeInfo<T> typeInfo)
    {
        var path = Path.Combine(Root, relativePath);
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize(stream, typeInfo)
                ?? throw new ContentException($"{relativePath}: the file holds null.");
        }
        catch (JsonException e)
        {
            throw new ContentException($"{relativePath}: {e.Path ?? "$"}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new ContentException($"{relativePath}: cannot be read ({e.Message})", e);
        }
    }

    /// <summary>The files of a content folder with the given extension, sorted, relative to the content folder.</summary>
    public static IReadOnlyList<string> List(string relativeFolder, string extension = ".json")
    {
        var folder = Path.Combine(Root, relativeFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*" + extension, SearchOption.TopDirectoryOnly)
            .Select(f => Path.GetRelativePath(Root, f))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Throws once with every collected problem, or does nothing when there are none.</summary>
    public static void ThrowIfAny(IReadOnlyCollection<string> problems)
    {
        if (problems.Count > 0)
            throw new ContentException("Content is invalid:\n" + string.Join("\n", problems));
    }
}
