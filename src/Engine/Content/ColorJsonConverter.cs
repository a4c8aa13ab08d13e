/*
 * Converts colours between JSON and float channels, and is registered in the options ContentLoader
 * builds. Read picks the object or hex form by the current token, and bad hex text or an unknown
 * channel name ends in a JsonException. Write clamps channels to 0..1 and includes alpha, so
 * opaque orange (1, 0.5, 0, 1) becomes "#FF8000FF".
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Engine;

/// <summary>Reads a colour as "#RRGGBB", "#RRGGBBAA" or {"R": .., "G": .., "B": .., "A": ..} (alpha 1 when left out); writes the hex form.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.StartObject ? ReadChannels(ref reader) : ReadHex(reader.TokenType == JsonTokenType.String ? reader.GetString() : null);

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture,
            $"#{ToByte(value.R):X2}{ToByte(value.G):X2}{ToByte(value.B):X2}{ToByte(value.A):X2}"));

    private static Color ReadHex(string? text)
    {
        if (text is not { Length: 7 or 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            throw new JsonException("Color: expected \"#RRGGBB\", \"#RRGGBBAA\" or an object of R, G, B and A");
        // Six digits lack alpha, so they move up a byte and gain full opacity: FF8000 becomes
        // FF8000FF, and both forms then unpack alike.
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        return new Color(Byte(value, 24), Byte(value, 16), Byte(value, 8), Byte(value, 0));
    }

    private static Color ReadChannels(ref Utf8JsonReader reader)
    {
        float r = 0f, g = 0f, b = 0f, a = 1f;
        // Stops on the closing brace, where a converter must leave the reader. Names are
        // case-sensitive, a repeated channel keeps its last value, and missing R, G or B stay 0.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            var channel = reader.GetSingle();
            switch (name)
            {
                case "R": r = channel; break;
                case "G": g = channel; break;
                case "B": b = channel; break;
                case "A": a = channel; break;
                default: throw new JsonException($"Color: unknown channel {name}");
            }
        }
        return new Color(r, g, b, a);
    }

    private static float Byte(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;

    /// <summary>
    /// Rounding instead of truncating lets a byte read by Byte return unchanged.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
