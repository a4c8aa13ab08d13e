/*
 * Converts a ValueCurve to and from JSON for System.Text.Json, which finds it through the
 * attribute on ValueCurve. Read walks the array and lets ReadKey consume one object at a time,
 * with ReadNumber checking each value; malformed input ends in a JsonException. Write stores the
 * tangents as they stand but not whether a key was smooth, so keys read back keep fixed tangents
 * when neighbours change.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Engine;

/// <summary>
/// Reads and writes a curve as an array of key objects with the members "iT", "oT", "iW", "oW", "v" and "t".
/// Time and value must be present; the other members default to 0.
/// </summary>
public sealed class ValueCurveJsonConverter : JsonConverter<ValueCurve>
{
    public override ValueCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("ValueCurve: expected an array of keys");
        var curve = new ValueCurve();
        // ReadKey stops on the key's closing brace, so the next Read moves to the following key or
        // the array's end. AddKey sorts by time and skips a key whose time is already taken.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            curve.AddKey(ReadKey(ref reader));
        return curve;
    }

    public override void Write(Utf8JsonWriter writer, ValueCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var key in value.Keys)
        {
            writer.WriteStartObject();
            writer.WriteNumber("iT", key.InTangent);
            writer.WriteNumber("oT", key.OutTangent);
            writer.WriteNumber("iW", key.InWeight);
            writer.WriteNumber("oW", key.OutWeight);
            writer.WriteNumber("v", key.Value);
            writer.WriteNumber("t", key.Time);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static CurveKey ReadKey(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("ValueCurve: expected a key object");
        // Null marks time and value as not yet seen, which a default of 0 could not tell from a
        // real 0.
        float? time = null, value = null;
        float inTangent = 0f, outTangent = 0f, inWeight = 0f, outWeight = 0f;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            // The number is read before the name is checked, so an unknown member with a text
            // value fails as not a number. A repeated member overwrites the earlier one.
            var number = ReadNumber(ref reader, name);
            switch (name)
            {
                case "iT": inTangent = number; break;
                case "oT": outTangent = number; break;
                case "iW": inWeight = number; break;
                case "oW": outWeight = number; break;
                case "v": value = number; break;
                case "t": time = number; break;
                default: throw new JsonException($"ValueCurve: unknown key member '{name}'");
            }
        }
        if (time is null || value is null)
            throw new JsonException("ValueCurve: a key needs \"t\" and \"v\"");
        return new CurveKey(time.Value, value.Value, inTangent, outTangent, inWeight, outWeight);
    }

    private static float ReadNumber(ref Utf8JsonReader reader, string? name)
    {
        // The token type is tested first because TryGetSingle throws InvalidOperationException on
        // anything but a number. The finite test catches literals too large for a float, which can
        // parse as infinity.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var number) || !float.IsFinite(number))
            throw new JsonException($"ValueCurve: key member '{name}' is not a finite number");
        return number;
    }
}
