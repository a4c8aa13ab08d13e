using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Desktop.Scripting;

/// <summary>
/// Values of the current progress record by path: public properties or fields joined by dots ("Level", "Stats.ZombieKilled"),
/// written in the invariant culture; a number after a set of ids asks whether it holds that id ("Quests.6"). A text's
/// "{Path}" placeholders take those values.
/// </summary>
public static partial class ScriptValues
{
    public const string RenderPrefix = "Render.";
    public const string QualityPrefix = "Quality.";

    /// <summary>
    /// The value at the path, or null while there is no record or the path leads nowhere. "Render." and "Quality." lead
    /// into the scene's render settings and the quality level instead of the record.
    /// </summary>
    public static string? Read(string path)
    {
        if (path.StartsWith(RenderPrefix, StringComparison.Ordinal))
            return ReadStatic(typeof(RenderSettings), path[RenderPrefix.Length..]);
        if (path.StartsWith(QualityPrefix, StringComparison.Ordinal))
            return ReadStatic(typeof(QualitySettings), path[QualityPrefix.Length..]);
        return Read(PlayerSave.Instance, path);
    }

    private static string? ReadStatic(Type type, string name) =>
        type.GetProperty(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) switch
        {
            null => null,
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            var value => value.ToString(),
        };

    public static string? Read(object? root, string path)
    {
        var value = root;
        foreach (var name in path.Split('.'))
        {
            if (value is null)
                return null;
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
            var type = value.GetType();
            if (value is BoolByIdCollection set && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                value = set.GetBoolAtId(id);
            else if (type.GetProperty(name, flags) is { } property && property.GetIndexParameters().Length == 0)
                value = property.GetValue(value);
            else if (type.GetField(name, flags) is { } field)
                value = field.GetValue(value);
            else
                return null;
        }
        return value switch
        {
            null => null,
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    /// <summary>The text with every placeholder filled, or null while one of them has no value.</summary>
    public static string? Fill(string text)
    {
        var missing = false;
        var filled = Placeholder().Replace(text, match =>
        {
            var value = Read(match.Groups[1].Value);
            missing |= value is null;
            return value ?? "";
        });
        return missing ? null : filled;
    }

    [GeneratedRegex(@"\{([A-Za-z_][A-Za-z0-9_.]*)\}")]
    private static partial Regex Placeholder();
}
