/*
 * Maps plain objects to JSON nodes for writing and back for reading, walking nested maps and lists
 * recursively. ToNode throws on a type or number it can't store. The round trip keeps values but
 * not exact types: an int comes back as a long, and a float as a double or, when its JSON text is
 * whole, as a long.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>Converts between plain values (text, numbers, booleans, maps, lists) and the tree's JSON.</summary>
public static class DatabaseValue
{
    /// <summary>
    /// The order of cases matters: a string and a map are also IEnumerable, so they must be matched
    /// before the list case. A JsonNode is cloned because the caller's node may already have a
    /// parent. NaN and the infinities are refused, having no JSON number form.
    /// </summary>
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        int or long or short or byte or uint or sbyte or ushort => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong big => JsonValue.Create(big),
        float single => Finite(single) ? JsonValue.Create(single) : throw new ArgumentException("Not a finite number", nameof(value)),
        double number => Finite(number) ? JsonValue.Create(number) : throw new ArgumentException("Not a finite number", nameof(value)),
        decimal exact => JsonValue.Create(exact),
        IDictionary map => ToObject(map),
        IEnumerable list => new JsonArray([.. list.Cast<object?>().Select(ToNode)]),
        _ => throw new ArgumentException($"Cannot store a {value.GetType().Name}", nameof(value)),
    };

    /// <summary>Text, 64-bit integer, double, boolean, map (key order) or list; null for no value.</summary>
    public static object? FromNode(JsonNode? node) => node switch
    {
        null => null,
        JsonObject obj => obj.ToDictionary(p => p.Key, p => FromNode(p.Value)),
        JsonArray array => array.Select(FromNode).ToList(),
        JsonValue v => v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => Number(v),
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// The JSON text decides the type: 5 gives the long 5, 5.0 gives a double, and a whole number
    /// beyond the long range, such as 9223372036854775808, falls to double and may lose digits.
    /// </summary>
    private static object Number(JsonValue value)
    {
        var text = value.ToJsonString();
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)
            ? (object)whole
            : double.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Keys become culture-independent text, so the int key 1 is stored as "1"; should two keys
    /// give the same text, the later entry wins.
    /// </summary>
    private static JsonObject ToObject(IDictionary map)
    {
        var obj = new JsonObject();
        foreach (DictionaryEntry entry in map)
            obj[Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = ToNode(entry.Value);
        return obj;
    }

    private static bool Finite(double value) => double.IsFinite(value);
}
