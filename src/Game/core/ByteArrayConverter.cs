/*
 * Replaces the serializer's default base64 string for byte arrays with a plain list of numbers.
 * Reading is strict: anything but null or an array of whole numbers in byte range throws a
 * JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>A byte array as a JSON array of numbers 0 to 255, the way the hosted record keeps key parts.</summary>
public sealed class ByteArrayConverter : JsonConverter<byte[]>
{
    /// <summary>
    /// Lets Write receive null, which it stores as an empty array, while a null read from JSON
    /// stays null.
    /// </summary>
    public override bool HandleNull => true;

    public override byte[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("Expected an array of bytes.");
        var bytes = new List<byte>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetByte throws on a non-number instead of
            // returning false; 256 or 1.5 fails the second test.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out var b))
                throw new JsonException("Expected a number from 0 to 255.");
            bytes.Add(b);
        }
        return [.. bytes];
    }

    public override void Write(Utf8JsonWriter writer, byte[]? value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var b in value ?? [])
            writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
