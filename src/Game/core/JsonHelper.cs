using System.Text.Json;

namespace Hollowtown.Game.Core;

/// <summary>JSON arrays of plain records wrapped in an object, {"Items":[...]}.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions compact = new() { IncludeFields = true, RespectNullableAnnotations = true };
    private static readonly JsonSerializerOptions indented = new(compact) { WriteIndented = true };

    /// <summary>The array under "Items"; empty when the member is absent. Malformed text throws <see cref="JsonException"/>.</summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, compact)?.Items ?? [];

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? indented : compact);

    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
