/*
 * Describes which children of a node a query selects, carries that description as JSON and applies
 * it. ToJson writes the parts that are set, and TryRead checks such JSON and turns it back into a
 * spec. Apply then sorts the children, keeps those within the bounds and cuts the result to the
 * limit. Sorting and range checks share SortValue, so both judge a child by the same value.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>An ordered, ranged and limited view of a node's children; built by the client, applied by the service.</summary>
public sealed record QueryParameters
{
    /// <summary>Largest limit a query may ask for.</summary>
    public const int MaxLimit = 10000;

    /// <summary>
    /// The defaults select every child in key order.
    /// </summary>
    public QueryOrder Order { get; init; } = QueryOrder.ByKey;
    public string? ChildPath { get; init; }
    public QueryBound? StartAt { get; init; }
    public QueryBound? EndAt { get; init; }
    public int? LimitFirst { get; init; }
    public int? LimitLast { get; init; }

    public JsonObject ToJson()
    {
        // Parts are added in a fixed order and unset ones are left out, so equal specs give the
        // same Identity text. TryRead looks up the same names, so a rename must be made in both.
        var json = new JsonObject { ["order"] = Order.ToString() };
        if (ChildPath is not null)
            json["child"] = ChildPath;
        if (StartAt is not null)
            json["start"] = BoundToJson(StartAt);
        if (EndAt is not null)
            json["end"] = BoundToJson(EndAt);
        if (LimitFirst is { } first)
            json["first"] = first;
        if (LimitLast is { } last)
            json["last"] = last;
        return json;
    }

    /// <summary>The identity of the query, used to share one listener between equal queries.</summary>
    public string Identity => ToJson().ToJsonString();

    public static bool TryRead(JsonNode? node, out QueryParameters spec)
    {
        // A false result leaves the caller with this default spec, not a half-read one.
        spec = new QueryParameters();
        // Enum.TryParse also accepts numbers, so "7" would parse; IsDefined refuses it.
        if (node is not JsonObject json
            || !JsonRead.TryText(json["order"], out var orderText)
            || !Enum.TryParse<QueryOrder>(orderText, out var order)
            || !Enum.IsDefined(order))
            return false;
        string? childPath = null;
        if (json["child"] is { } childNode && (!JsonRead.TryText(childNode, out childPath) || !DatabasePath.TryParse(childPath, out var parsed) || parsed.IsRoot))
            return false;
        // SortValue parses ChildPath without a null check when ordering by child.
        if (order == QueryOrder.ByChild && childPath is null)
            return false;
        // An absent bound or limit is fine, but a first and a last limit together are refused.
        if (!TryBound(json["start"], out var start) || !TryBound(json["end"], out var end)
            || !TryLimit(json["first"], out var first) || !TryLimit(json["last"], out var last)
            || (first is not null && last is not null))
            return false;
        spec = new QueryParameters { Order = order, ChildPath = childPath, StartAt = start, EndAt = end, LimitFirst = first, LimitLast = last };
        return true;
    }

    /// <summary>The children of <paramref name="node"/> this query selects, in query order.</summary>
    public List<KeyValuePair<string, JsonNode>> Apply(JsonNode? node)
    {
        var items = JsonRead.Children(node);
        // List.Sort is not stable; the final comparison by key still gives a fixed order, as
        // sibling keys differ.
        items.Sort(CompareItems);
        var selected = items.Where(item => (StartAt is null || CompareToBound(item, StartAt, -1) >= 0)
            && (EndAt is null || CompareToBound(item, EndAt, 1) <= 0)).ToList();
        // Limits count after the range is applied: for keys a to e starting at b, first 2 gives b,
        // c and last 2 gives d, e, still in ascending order.
        if (LimitFirst is { } first && selected.Count > first)
            selected = selected[..first];
        if (LimitLast is { } last && selected.Count > last)
            selected = selected[^last..];
        return selected;
    }

    /// <summary>
    /// Null when ordering by key, or when the child has nothing at ChildPath.
    /// </summary>
    private JsonNode? SortValue(KeyValuePair<string, JsonNode> item) => Order switch
    {
        QueryOrder.ByValue => item.Value,
        QueryOrder.ByChild => JsonTree.At(item.Value, DatabasePath.Parse(ChildPath!).Segments),
        _ => null,
    };

    private int CompareItems(KeyValuePair<string, JsonNode> x, KeyValuePair<string, JsonNode> y)
    {
        if (Order != QueryOrder.ByKey)
        {
            var byValue = ValueOrder.Compare(SortValue(x), SortValue(y));
            if (byValue != 0)
                return byValue;
        }
        return KeyOrder.Instance.Compare(x.Key, y.Key);
    }

    // a bound without a key lets every key at that value in, so the missing key sorts before (start) or after (end) all keys
    private int CompareToBound(KeyValuePair<string, JsonNode> item, QueryBound bound, int missingKey)
    {
        // In key order the bound's own key wins, else the text of its value is used, so a start of
        // 5 admits keys "5" and "10", and text keys too, since they sort after integers.
        if (Order == QueryOrder.ByKey)
        {
            var boundKey = bound.Key ?? (bound.Value as JsonValue)?.ToString();
            return boundKey is null ? -missingKey : KeyOrder.Instance.Compare(item.Key, boundKey);
        }
        var byValue = ValueOrder.Compare(SortValue(item), bound.Value);
        if (byValue != 0)
            return byValue;
        // With start value 10 and key "m", a child of value 10 is kept under key "p" and dropped
        // under "k". Without a key, a start bound gives 1 and an end bound -1, and both pass the
        // test in Apply.
        return bound.Key is null ? -missingKey : KeyOrder.Instance.Compare(item.Key, bound.Key);
    }

    private static JsonObject BoundToJson(QueryBound bound)
    {
        // Cloned because the bound's node can have only one parent, and each read of Identity
        // builds a new object.
        var json = new JsonObject { ["value"] = bound.Value?.DeepClone() };
        if (bound.Key is not null)
            json["key"] = bound.Key;
        return json;
    }

    /// <summary>
    /// True with a null bound means no bound was given; false means it was malformed.
    /// </summary>
    private static bool TryBound(JsonNode? node, out QueryBound? bound)
    {
        bound = null;
        if (node is null)
            return true;
        if (node is not JsonObject json)
            return false;
        var value = json["value"];
        // Only a single value or null can be a bound.
        if (value is JsonObject or JsonArray)
            return false;
        string? key = null;
        if (json["key"] is { } keyNode && (!JsonRead.TryText(keyNode, out key) || !DatabasePath.IsValidSegment(key)))
            return false;
        bound = new QueryBound(value?.DeepClone(), key);
        return true;
    }

    private static bool TryLimit(JsonNode? node, out int? limit)
    {
        limit = null;
        if (node is null)
            return true;
        // Refuses 0, 10001, 2.5 and the text "5" alike.
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<int>(out var n)
            || n < 1 || n > MaxLimit)
            return false;
        limit = n;
        return true;
    }
}
