using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>
/// Reads and writes a number boxed as {"value": n}. A plain number where a box is expected is
/// skipped and reads as zero, so older records can be converted from their own shape.
/// </summary>
public sealed class BoxedConverter<T> : JsonConverter<T>
    where T : struct
{
    private const string ValueName = "value";

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return default;
        }
        T value = default;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var isValue = reader.ValueTextEquals(ValueName);
            reader.Read();
            if (isValue && reader.TokenType == JsonTokenType.Number)
                value = JsonSerializer.Deserialize<T>(ref reader, options);
            else
                reader.Skip();
        }
        return value;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValueName);
        JsonSerializer.Serialize(writer, value, options);
        writer.WriteEndObject();
    }
}
