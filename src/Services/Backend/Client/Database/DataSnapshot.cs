using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>The value of a node as read at one moment; children come in key order, or in query order for a query.</summary>
public sealed class DataSnapshot
{
    private readonly JsonNode? node;

    internal DataSnapshot(DatabaseReference reference, JsonNode? node)
    {
        Reference = reference;
        this.node = node;
    }

    public DatabaseReference Reference { get; }

    public string? Key => Reference.Key;

    public bool Exists => node is not null;

    public bool HasValue => Exists;

    /// <summary>Text, 64-bit integer, double, boolean, map or list; null when the node has no value.</summary>
    public object? Value => DatabaseValue.FromNode(node);

    public long ChildrenCount => node switch
    {
        JsonObject obj => obj.Count,
        JsonArray array => array.Count(item => item is not null),
        _ => 0,
    };

    public bool HasChildren => ChildrenCount > 0;

    public IEnumerable<DataSnapshot> Children =>
        JsonRead.Children(node).Select(child => new DataSnapshot(Reference.Child(child.Key), child.Value));

    public DataSnapshot Child(string path)
    {
        var child = Reference.Child(path);
        return new DataSnapshot(child, child.IsValid ? JsonTree.At(node, Reference.Path.RelativeSegments(child.Path)) : null);
    }

    public bool HasChild(string path) => Child(path).Exists;

    /// <summary>The value as JSON text, 64-bit integers exact; null when the node has no value.</summary>
    public string? GetRawJsonValue() => node?.ToJsonString();

    public bool TryGetString(out string text)
    {
        text = "";
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
            return false;
        text = v.GetValue<string>();
        return true;
    }

    public bool TryGetLong(out long value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number
            && long.TryParse(v.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public bool TryGetDouble(out double value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number
            && double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    internal JsonNode? Node => node;
}
