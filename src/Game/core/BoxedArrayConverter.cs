/*
 * Reads and writes arrays by handing each element to a BoxedConverter, so the box format is
 * defined in one place. A null array is written as an empty one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>An array whose every element is boxed as {"value": n}.</summary>
public sealed class BoxedArrayConverter<T> : JsonConverter<T[]>
    where T : struct
{
    private readonly BoxedConverter<T> element = new();

    /// <summary>
    /// Without this the serializer would write null itself and Write would never see it.
    /// </summary>
    public override bool HandleNull => true;

    public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            // Skip moves past a whole object, so the reader ends where the serializer expects it.
            reader.Skip();
            return null;
        }
        var values = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            values.Add(element.Read(ref reader, typeof(T), options));
        return [.. values];
    }

    public override void Write(Utf8JsonWriter writer, T[]? value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in value ?? [])
            element.Write(writer, item, options);
        writer.WriteEndArray();
    }
}
