using System.Globalization;

namespace Hollowtown.Game.Core.TarvikExtensions;

/// <summary>Number and name parsing that does not depend on the device's culture.</summary>
public static class StringExtensions
{
    private const NumberStyles FloatStyle = NumberStyles.Float;

    /// <summary>The invariant culture with "." as decimal separator.</summary>
    public static NumberFormatInfo InvariantCultureDecimalDot { get; } = MakeFormat(".");

    /// <summary>The invariant culture with "," as decimal separator.</summary>
    public static NumberFormatInfo InvariantCultureDecimalComma { get; } = MakeFormat(",");

    /// <summary>
    /// A decimal number with "." or "," as separator, sign, exponent and blanks around it; no thousands separators.
    /// Anything else, and numbers beyond the float range, throw.
    /// </summary>
    public static float ParseToFloat(this string text)
    {
        if (TryParse(text, InvariantCultureDecimalDot, out var value) || TryParse(text, InvariantCultureDecimalComma, out value))
            return value;
        throw new FormatException("Can not parse string to float");
    }

    /// <summary>The member with that name, case ignored; an unknown name throws <see cref="ArgumentException"/>.</summary>
    public static T ParseToEnum<T>(this string text) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    // Named values (NaN, Infinity) and overflow are not numbers a designer or the remote configuration means.
    private static bool TryParse(string text, NumberFormatInfo format, out float value) =>
        float.TryParse(text, FloatStyle, format, out value) && float.IsFinite(value);

    private static NumberFormatInfo MakeFormat(string decimalSeparator)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = decimalSeparator;
        format.NumberGroupSeparator = decimalSeparator == "," ? "." : ",";
        return NumberFormatInfo.ReadOnly(format);
    }
}
