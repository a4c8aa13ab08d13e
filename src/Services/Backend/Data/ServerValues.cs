using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Checks written values and fills in the server-timestamp placeholder {".sv":"timestamp"}.</summary>
public static class ServerValues
{
    public const string PlaceholderKey = ".sv";
    public const string TimestampName = "timestamp";

    /// <summary>The placeholder as raw JSON, the way callers write it.</summary>
    public const string TimestampJson = "{ \".sv\" : \"timestamp\" }";

    /// <summary>
    /// A copy of <paramref name="value"/> with every placeholder replaced by <paramref name="nowMs"/>;
    /// false when a key is not a valid path segment or the value nests deeper than <paramref name="depthLeft"/>.
    /// </summary>
    public static bool TryResolve(JsonNode? value, long nowMs, int depthLeft, out JsonNode? resolved)
    {
        resolved = null;
        switch (value)
        {
            case null:
                return true;
            case JsonObject obj when IsTimestamp(obj):
                resolved = JsonValue.Create(nowMs);
                return true;
            case JsonObject obj:
                if (depthLeft <= 0)
                    return false;
                var copy = new JsonObject();
                foreach (var (key, child) in obj)
                {
                    if (!DatabasePath.IsValidSegment(key) || !TryResolve(child, nowMs, depthLeft - 1, out var item))
                        return false;
                    copy[key] = item;
                }
                resolved = copy;
                return true;
            case JsonArray array:
                if (depthLeft <= 0)
                    return false;
                var list = new JsonArray();
                foreach (var child in array)
                {
                    if (!TryResolve(child, nowMs, depthLeft - 1, out var item))
                        return false;
                    list.Add(item);
                }
                resolved = list;
                return true;
            case JsonValue v:
                var kind = v.GetValueKind();
                if (kind == JsonValueKind.Number && !IsFinite(v))
                    return false;
                resolved = kind == JsonValueKind.Null ? null : v.DeepClone();
                return true;
            default:
                return false;
        }
    }

    private static bool IsTimestamp(JsonObject obj) =>
        obj.Count == 1 && obj[PlaceholderKey] is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() == TimestampName;

    private static bool IsFinite(JsonValue v) =>
        double.TryParse(v.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) && double.IsFinite(d);
}
