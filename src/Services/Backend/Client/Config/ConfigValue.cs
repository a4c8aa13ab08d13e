/*
 * Wraps one JSON scalar, or nothing, together with the place it came from. The number and boolean
 * readings start from StringValue, so a text such as "12" and the number 12 read alike, whatever
 * the machine's culture.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>One configuration value with typed readings; a reading that doesn't fit gives the type's empty value.</summary>
public sealed class ConfigValue
{
    private readonly JsonValue? value;

    internal ConfigValue(JsonValue? value, ConfigValueSource source)
    {
        this.value = value;
        Source = source;
    }

    public ConfigValueSource Source { get; }

    public string StringValue => value is null ? ""
        : value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => value.ToJsonString(),
        };

    public double DoubleValue => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;

    /// <summary>
    /// Whole text is read exactly first; the detour through double covers the rest, cutting toward
    /// zero: "12.9" gives 12 and "1e3" gives 1000, while "abc" gives 0.
    /// </summary>
    public long LongValue => long.TryParse(StringValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l) ? l
        : DoubleValue is var d && d >= long.MinValue && d <= long.MaxValue ? (long)d : 0;

    public bool BooleanValue => StringValue.ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
