using System.Globalization;
using System.Text;

namespace Hollowtown.Game.Core;

/// <summary>Writes durations as days, hours, minutes and seconds.</summary>
public static class TimeConverter
{
    /// <summary>"1 d, 1 h, 2 min, 3 s" with zero parts left out; empty under one second.</summary>
    public static string SecondsToDateString(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 1d)
            return "";
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d, MidpointRounding.ToEven));
        var text = new StringBuilder();
        Append(text, (int)span.TotalDays, "{0} d");
        Append(text, span.Hours, "{0} h");
        Append(text, span.Minutes, "{0} min");
        Append(text, span.Seconds, "{0} s");
        return text.ToString();
    }

    private static void Append(StringBuilder text, int value, string format)
    {
        if (value <= 0)
            return;
        if (text.Length > 0)
            text.Append(", ");
        text.AppendFormat(CultureInfo.InvariantCulture, format, value);
    }
}
