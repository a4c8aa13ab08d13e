/*
 * Ranks both values by kind and looks at their contents only when the kinds match. Objects and
 * arrays share the last rank and tie with one another, so a caller that needs a strict order must
 * break those ties itself.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Order of values in queries: no value, false, true, numbers, texts, then objects.</summary>
public static class ValueOrder
{
    public static int Compare(JsonNode? x, JsonNode? y)
    {
        var rank = Rank(x).CompareTo(Rank(y));
        if (rank != 0)
            return rank;
        // Ranks are equal here, so switching on x alone makes the casts of both sides hold.
        return Rank(x) switch
        {
            1 => ((JsonValue)x!).GetValue<bool>().CompareTo(((JsonValue)y!).GetValue<bool>()),
            2 => CompareNumbers((JsonValue)x!, (JsonValue)y!),
            3 => string.CompareOrdinal(((JsonValue)x!).GetValue<string>(), ((JsonValue)y!).GetValue<string>()),
            _ => 0,
        };
    }

    /// <summary>
    /// A value node holding JSON null ranks with a missing node.
    /// </summary>
    private static int Rank(JsonNode? node) => node switch
    {
        null => 0,
        JsonValue v => v.GetValueKind() switch
        {
            JsonValueKind.True or JsonValueKind.False => 1,
            JsonValueKind.Number => 2,
            JsonValueKind.String => 3,
            _ => 0,
        },
        _ => 4,
    };

    // whole numbers compare exactly, so two 64-bit ids one apart never tie
    private static int CompareNumbers(JsonValue x, JsonValue y)
    {
        var xt = x.ToJsonString();
        var yt = y.ToJsonString();
        if (long.TryParse(xt, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var xl)
            && long.TryParse(yt, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var yl))
            return xl.CompareTo(yl);
        // Reached when either text has a fraction or exponent or exceeds 64 bits: 2 against 2.5 is
        // compared as doubles.
        return double.Parse(xt, CultureInfo.InvariantCulture).CompareTo(double.Parse(yt, CultureInfo.InvariantCulture));
    }
}
