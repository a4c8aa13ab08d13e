using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Typed reads of outside JSON that never throw: a node of the wrong kind gives false.</summary>
public static class JsonRead
{
    private static readonly JsonDocumentOptions strict = new() { MaxDepth = 64, AllowDuplicateProperties = false };

    /// <summary>
    /// Parses outside JSON completely: invalid UTF-8, a duplicate key, an unpaired surrogate or nesting beyond 64 give
    /// false here instead of an exception at a later read.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8, out JsonNode? node)
    {
        node = null;
        if (!Utf8.IsValid(utf8))
            return false;
        try
        {
            var parsed = JsonNode.Parse(utf8, documentOptions: strict);
            if (!IsReadable(parsed))
                return false;
            node = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Stored text parsed as strictly as <see cref="TryParse(ReadOnlySpan{byte}, out JsonNode?)"/>.</summary>
    public static bool TryParse(string text, out JsonNode? node) => TryParse(System.Text.Encoding.UTF8.GetBytes(text), out node);

    public static bool TryText(JsonNode? node, out string text)
    {
        text = "";
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
            return false;
        text = v.GetValue<string>();
        return true;
    }

    public static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    public static bool TryLong(JsonNode? node, out long value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }

    /// <summary>The children of an object or list with their keys, in stored order; other nodes have none.</summary>
    public static List<KeyValuePair<string, JsonNode>> Children(JsonNode? node)
    {
        var children = new List<KeyValuePair<string, JsonNode>>();
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj)
            {
                if (child is not null)
                    children.Add(new(key, child));
            }
        }
        else if (node is JsonArray array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                if (array[i] is { } child)
                    children.Add(new(i.ToString(System.Globalization.CultureInfo.InvariantCulture), child));
            }
        }
        return children;
    }

    // reads every key and text once, so an escape that cannot become a string fails here, not in a handler
    private static bool IsReadable(JsonNode? node)
    {
        try
        {
            switch (node)
            {
                case JsonObject obj:
                    foreach (var (_, child) in obj)
                    {
                        if (!IsReadable(child))
                            return false;
                    }
                    return true;
                case JsonArray array:
                    foreach (var child in array)
                    {
                        if (!IsReadable(child))
                            return false;
                    }
                    return true;
                case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                    _ = value.GetValue<string>();
                    return true;
                default:
                    return true;
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
