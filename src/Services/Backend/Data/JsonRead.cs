using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Typed reads of outside JSON that never throw: a node of the wrong kind gives false.</summary>
public static class JsonRead
{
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
}
