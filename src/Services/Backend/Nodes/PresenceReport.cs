/*
 * Writes and reads three JSON shapes: a node's report, a list of account ids, and the places found
 * for them. A node writes the first two and the backend reads them; the third goes the other way.
 * The readers share Parse and Text, which turn bad JSON and values of the wrong type into null, so
 * a single check covers both.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Nodes;

/// <summary>The JSON texts of the presence queries between nodes; anything malformed is refused whole.</summary>
public static class PresenceReport
{
    public sealed record Report(string Node, string Region, IReadOnlyList<(string UserId, string Room)> Online);

    /// <summary>
    /// One player u1 in room r1 gives "online":[["u1","r1"]]; the order inside the pair is what
    /// TryRead goes by.
    /// </summary>
    public static string Write(string node, string region, IReadOnlyList<(string UserId, string Room)> online) =>
        new JsonObject
        {
            ["node"] = node,
            ["region"] = region,
            ["online"] = new JsonArray([.. online.Select(entry => (JsonNode)new JsonArray(entry.UserId, entry.Room))]),
        }.ToJsonString();

    public static bool TryRead(string text, out Report report)
    {
        // Stays null on failure, so the report may be used only after a true result.
        report = null!;
        if (Parse(text) is not JsonObject root || Text(root["node"]) is not { } node || Text(root["region"]) is not { } region
            || root["online"] is not JsonArray entries)
            return false;
        var online = new List<(string, string)>();
        foreach (var entry in entries)
        {
            // A pair of any other length, or with a part that isn't text, refuses the whole
            // report.
            if (entry is not JsonArray { Count: 2 } pair || Text(pair[0]) is not { } uid || Text(pair[1]) is not { } room)
                return false;
            online.Add((uid, room));
        }
        report = new Report(node, region, online);
        return true;
    }

    public static string WriteIds(IReadOnlyList<string> userIds) => new JsonArray([.. userIds.Select(id => (JsonNode)id)]).ToJsonString();

    public static bool TryReadIds(string text, out IReadOnlyList<string> userIds)
    {
        var ids = new List<string>();
        // Assigned before parsing, so after a false result the list may hold the ids read up to
        // the bad one.
        userIds = ids;
        if (Parse(text) is not JsonArray list)
            return false;
        foreach (var item in list)
        {
            if (Text(item) is not { } id)
                return false;
            ids.Add(id);
        }
        return true;
    }

    /// <summary>
    /// Ids that weren't found are simply absent from the object.
    /// </summary>
    public static string WriteFound(IReadOnlyDictionary<string, (string Region, string Room)> found)
    {
        var root = new JsonObject();
        foreach (var (uid, (region, room)) in found)
            root[uid] = new JsonArray(region, room);
        return root.ToJsonString();
    }

    public static bool TryReadFound(string text, out IReadOnlyDictionary<string, (string Region, string Room)> found)
    {
        // Account ids are matched exactly, case included. As with the ids, a false result can
        // leave some entries behind.
        var where = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        found = where;
        if (Parse(text) is not JsonObject root)
            return false;
        foreach (var (uid, value) in root)
        {
            if (value is not JsonArray { Count: 2 } pair || Text(pair[0]) is not { } region || Text(pair[1]) is not { } room)
                return false;
            where[uid] = (region, room);
        }
        return true;
    }

    /// <summary>
    /// The JSON text null also comes back as null, so callers refuse it just like malformed text.
    /// </summary>
    private static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Numbers, booleans, objects and missing properties give null rather than being converted, so
    /// a room written as 7 is refused.
    /// </summary>
    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
}
