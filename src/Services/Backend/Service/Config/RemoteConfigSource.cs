/*
 * Rereads the file on every call and copies its top-level texts, numbers and booleans into a new
 * object, so an edit shows at the next fetch. A missing file, malformed JSON or a root that is no
 * object gives an empty result instead of an error.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Engine;

namespace Hollowtown.Services.Backend.Service.Config;

/// <summary>The operator's remote-configuration values: a JSON object of keys to texts, numbers or booleans, read on each fetch.</summary>
public sealed class RemoteConfigSource(string file)
{
    public JsonObject Values()
    {
        var values = new JsonObject();
        JsonNode? root;
        try
        {
            root = File.Exists(file)
                ? JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning("RemoteConfigSource: unreadable {0}, no values served", Path.GetFileName(file));
            return values;
        }
        if (root is not JsonObject obj)
            return values;
        foreach (var (key, value) in obj)
        {
            // The copy is needed because a JsonNode can have only one parent: assigning v itself,
            // still held by obj, would throw.
            if (value is JsonValue v && v.GetValueKind() is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                values[key] = v.DeepClone();
            else
                Log.Warning("RemoteConfigSource: key {0} is not a text, number or boolean and is left out", key);
        }
        return values;
    }
}
