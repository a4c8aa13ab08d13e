/*
 * Reads, edits and normalizes JSON trees without changing the trees passed to its public edit
 * methods. Leaves and At only walk a tree and return nodes that still belong to it. With copies
 * the root into plain objects, and Place then puts the value in on the way down and prunes on the
 * way back. Normalize cleans a value from the bottom up and leaves the choice between object and
 * list to Build. A JsonNode can have only one parent, which is why nodes are cloned or detached
 * before they are attached elsewhere.
 */
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Tree helpers shared by the store, the rules and the client: leaves, lists and relative paths.</summary>
public static class JsonTree
{
    /// <summary>The leaves of a value with their relative key paths; empty objects and lists hold no value.</summary>
    public static IEnumerable<(IReadOnlyList<string> Keys, JsonValue Leaf)> Leaves(JsonNode? value)
    {
        // One list serves as the stack of keys for the whole walk: {"a":{"b":1},"c":[2]} gives a/b
        // = 1 and c/0 = 2.
        var keys = new List<string>();
        var leaves = new List<(IReadOnlyList<string>, JsonValue)>();
        Collect(value, keys, leaves);
        return leaves;
    }

    private static void Collect(JsonNode? node, List<string> keys, List<(IReadOnlyList<string>, JsonValue)> leaves)
    {
        switch (node)
        {
            case null:
                return;
            case JsonObject obj:
                foreach (var (key, child) in obj)
                {
                    keys.Add(key);
                    Collect(child, keys, leaves);
                    // Takes the key off again so that the next sibling starts from the same parent
                    // path.
                    keys.RemoveAt(keys.Count - 1);
                }
                return;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    keys.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    Collect(array[i], keys, leaves);
                    keys.RemoveAt(keys.Count - 1);
                }
                return;
            case JsonValue leaf when leaf.GetValueKind() != System.Text.Json.JsonValueKind.Null:
                // Copies the keys, because the shared list goes on changing after this leaf.
                leaves.Add(([.. keys], leaf));
                return;
        }
    }

    /// <summary>The value below <paramref name="node"/> at the given keys, or null when absent.</summary>
    public static JsonNode? At(JsonNode? node, IReadOnlyList<string> keys)
    {
        foreach (var key in keys)
        {
            // A list is entered only by a plain index: "1" reaches the second item, while "01", or
            // "5" in a list of two, gives null.
            node = node switch
            {
                JsonObject obj => obj.TryGetPropertyValue(key, out var child) ? child : null,
                JsonArray array when KeyOrder.TryInteger(key, out var index) && index < array.Count => array[index],
                _ => null,
            };
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>Returns <paramref name="root"/> with <paramref name="value"/> placed at the keys (null removes), pruning empty objects.</summary>
    public static JsonNode? With(JsonNode? root, IReadOnlyList<string> keys, JsonNode? value) => Place(ToObjects(root), keys, 0, value?.DeepClone());

    /// <summary>
    /// Works on the copy made by ToObjects and changes it in place. The result keeps lists as keyed
    /// objects, so a caller that wants lists back has to normalize it.
    /// </summary>
    private static JsonNode? Place(JsonNode? node, IReadOnlyList<string> keys, int depth, JsonNode? value)
    {
        if (depth == keys.Count)
            return Normalize(value);
        // A missing node or a leaf in the way becomes an empty object: placing 1 at a/b in {"a":5}
        // gives {"a":{"b":1}}.
        var obj = node as JsonObject ?? [];
        var child = obj.TryGetPropertyValue(keys[depth], out var existing) ? existing : null;
        // Detaches the child first, since a node that still has a parent can't be assigned again
        // below. A key that is set again moves to the end of its object.
        obj.Remove(keys[depth]);
        var placed = Place(child, keys, depth + 1, value);
        if (placed is not null)
            obj[keys[depth]] = placed;
        // An object left empty returns null, so its parent drops it as well, up to the root.
        return obj.Count == 0 ? null : obj;
    }

    /// <summary>Sorts keys, turns objects keyed 0..n-1 into lists and drops empty containers, as the store gives values back.</summary>
    public static JsonNode? Normalize(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject or JsonArray:
                // The order matters to Build, which recognizes a list by counting through the
                // sorted keys.
                var children = new SortedDictionary<string, JsonNode>(KeyOrder.Instance);
                if (node is JsonObject obj)
                {
                    foreach (var (key, child) in obj)
                    {
                        // A leaf comes back as the same instance, so the clone is what frees it
                        // from its old parent.
                        if (Normalize(child?.DeepClone()) is { } normal)
                            children[key] = normal;
                    }
                }
                else
                {
                    var array = (JsonArray)node;
                    for (var i = 0; i < array.Count; i++)
                    {
                        // Items keep their original index as key, so a gap turns the list into an
                        // object: [null,"a"] gives {"1":"a"}.
                        if (Normalize(array[i]?.DeepClone()) is { } normal)
                            children[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = normal;
                    }
                }
                return Build(children);
            case JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Null:
                return null;
            default:
                return node;
        }
    }

    /// <summary>Builds an object from sorted children, or a list when the keys are exactly 0..n-1.</summary>
    public static JsonNode? Build(SortedDictionary<string, JsonNode> children)
    {
        if (children.Count == 0)
            return null;
        var index = 0;
        var isList = true;
        foreach (var key in children.Keys)
        {
            // Needs keys sorted by KeyOrder, where "10" follows "9". Keys "0","1" pass; with
            // "0","2" the second key is 2 where 1 is expected, so the result is an object.
            if (!KeyOrder.TryInteger(key, out var i) || i != index++)
            {
                isList = false;
                break;
            }
        }
        if (isList)
            return new JsonArray([.. children.Values]);
        var result = new JsonObject();
        foreach (var (key, child) in children)
            result[key] = child;
        return result;
    }

    /// <summary>
    /// Gives Place a tree it can address by key alone, as a fresh copy at every level; null list
    /// items are left out, and the others keep their index.
    /// </summary>
    private static JsonNode? ToObjects(JsonNode? node)
    {
        switch (node)
        {
            case JsonArray array:
                var fromList = new JsonObject();
                for (var i = 0; i < array.Count; i++)
                {
                    if (array[i] is { } item)
                        fromList[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = ToObjects(item);
                }
                return fromList;
            case JsonObject obj:
                var copy = new JsonObject();
                foreach (var (key, child) in obj)
                    copy[key] = ToObjects(child);
                return copy;
            default:
                return node?.DeepClone();
        }
    }
}
