using System.Globalization;
using Hollowtown.Game.DevTools.Scripting;

namespace Hollowtown.Desktop.Scripting;

/// <summary>
/// Reads a script: one step a line, "verb argument [timeout seconds]", '#' starts a comment.
/// Verbs: wait-scene NAME, wait SECONDS, expect-log "TEXT", wait-visible NAME, wait-hidden NAME (until none of that name shows), click NAME, type "TEXT",
/// hold KEY[+KEY] SECONDS (held down together for that long; MouseLeft and MouseRight name the mouse buttons),
/// mouse-move DX,DY (moves the mouse once by that many pixels), press KEY[+KEY] and release KEY[+KEY] (held across later steps),
/// tap KEY[+KEY] SECONDS (pressed and let go once every that many seconds across later steps, until released),
/// aim NAME (keeps turning the view onto the nearest live object of that name, '*' at the end matching any rest; passes once
/// on target; "aim off" stops), expect-value PATH "TEXT" (a value of the progress record), expect-text NAME "TEXT" (a label's text;
/// "{PATH}" in either text stands for that record value), remove-file NAME (deletes a file of the data folder),
/// hit-enemy [hurt:]PERCENT (the local player hits a live enemy, a hurt one with "hurt:"), expect-distance NAME OTHER MIN MAX
/// (two active objects of those names stand that many metres apart), complete-tutorial PART,
/// friends request|accept (asks the other room players for friendship, or takes the pending requests), wait-plate friend|stranger[:LEVEL]
/// (logs a shown name plate of that colour, showing that level when one is given, beside the local player),
/// wait-rooms COUNT (the menu's lobby lists that many rooms with players in them), signal NAME and wait-signal NAME (a mark left in, or awaited from, the folder that holds the data folder, which the
/// players of one test share), expect-voice GROUP (a sound plays through that mixer group
/// or one below it), copy-file FILE (copies a file into the data folder), expect-file NAME "TEXT" (a file of the data folder holds the text),
/// watch-drive METRES (follows another player's car until it has gone that far and he stands beside it again, then logs what it saw),
/// drag NAME DX,DY (presses on the element, moves the pointer by that many pixels over a few frames and lets go),
/// expect-at NAME X,Y (the element's centre stands within two pixels of that point), screenshot FILE, quit.
/// NAME may be a path of names, "Parent/Child".
/// </summary>
public static class ScriptParser
{
    public const float DefaultTimeoutSeconds = 15f;

    private static readonly HashSet<string> verbs =
        ["wait-scene", "wait", "expect-log", "wait-visible", "wait-hidden", "click", "type", "hold", "mouse-move", "press", "release", "tap", "aim", "expect-value",
            "expect-text", "remove-file", "expect-voice", "copy-file", "expect-file", "expect-distance", "signal", "wait-signal", "watch-drive", "drag",
            "expect-at", "screenshot", "quit"];

    private static readonly HashSet<string> verbsWithText = ["expect-value", "expect-text", "expect-file"];

    public const string MousePrefix = "Mouse";

    /// <summary>The steps the game takes itself.</summary>
    public static IScriptedSteps GameSteps { get; } = new GameScriptedSteps();

    public static IReadOnlyList<ScriptStep> Parse(string text, out string? error)
    {
        error = null;
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (!TryParseLine(i + 1, line, out var step, out error))
                return [];
            steps.Add(step);
        }
        return steps;
    }

    private static bool TryParseLine(int number, string line, out ScriptStep step, out string? error)
    {
        step = null!;
        error = null;
        var space = line.IndexOf(' ');
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        if (!verbs.Contains(verb) && !GameSteps.Verbs.Contains(verb))
        {
            error = $"line {number}: unknown step '{verb}'";
            return false;
        }
        var timeout = DefaultTimeoutSeconds;
        string argument;
        if (rest.StartsWith('"'))
        {
            var close = rest.IndexOf('"', 1);
            if (close < 0)
            {
                error = $"line {number}: unclosed quote";
                return false;
            }
            argument = rest[1..close];
            rest = rest[(close + 1)..].Trim();
        }
        else
        {
            var parts = rest.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
            argument = parts.Length > 0 ? parts[0] : "";
            rest = parts.Length > 1 ? parts[1].Trim() : "";
        }
        var expected = "";
        if (verbsWithText.Contains(verb))
        {
            var end = rest.StartsWith('"') ? rest.IndexOf('"', 1) : -1;
            if (end < 0)
            {
                error = $"line {number}: '{verb}' needs a name and a quoted text";
                return false;
            }
            expected = rest[1..end];
            rest = rest[(end + 1)..].Trim();
        }
        if (verb == "expect-distance")
        {
            var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length is < 3 or > 4 || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var least)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var most) || least < 0f || most < least)
            {
                error = $"line {number}: 'expect-distance' needs two object names and the least and most metres between them";
                return false;
            }
            expected = string.Join(' ', parts[..3]);
            rest = parts.Length == 4 ? parts[3] : "";
        }
        if (verb is "drag" or "expect-at")
        {
            var parts = rest.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !TryParseMove(parts[0], out _))
            {
                error = $"line {number}: '{verb}' needs a name and X,Y in pixels";
                return false;
            }
            expected = parts[0];
            rest = parts.Length > 1 ? parts[1].Trim() : "";
        }
        var hold = 0f;
        if (verb is "press" or "release" && !argument.Split('+').All(IsKey))
        {
            error = $"line {number}: '{verb}' needs key names joined by '+'";
            return false;
        }
        if (verb is "hold" or "tap")
        {
            if (!argument.Split('+').All(IsKey)
                || !float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out hold) || hold <= 0f)
            {
                error = $"line {number}: '{verb}' needs key names joined by '+' and seconds";
                return false;
            }
            rest = "";
            timeout = hold + DefaultTimeoutSeconds;
        }
        if (rest.Length > 0 && (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out timeout) || timeout <= 0f))
        {
            error = $"line {number}: bad timeout '{rest}'";
            return false;
        }
        if (verb != "quit" && argument.Length == 0)
        {
            error = $"line {number}: '{verb}' needs an argument";
            return false;
        }
        if (verb == "wait" && (!float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0f))
        {
            error = $"line {number}: bad number of seconds '{argument}'";
            return false;
        }
        if (verb == "watch-drive" && (!float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var metres) || metres <= 0f))
        {
            error = $"line {number}: 'watch-drive' needs the metres the car is to go";
            return false;
        }
        if (verb == "copy-file" && !File.Exists(argument))
        {
            error = $"line {number}: 'copy-file' takes a file that exists";
            return false;
        }
        if (verb is "remove-file" or "expect-file" or "signal" or "wait-signal" && (argument.IndexOfAny(['/', '\\']) >= 0 || argument is "." or ".."))
        {
            error = $"line {number}: '{verb}' takes the name of a file in the data folder";
            return false;
        }
        if (verb == "mouse-move" && !TryParseMove(argument, out _))
        {
            error = $"line {number}: 'mouse-move' needs DX,DY in pixels";
            return false;
        }
        if (GameSteps.Verbs.Contains(verb) && !GameSteps.IsArgument(verb, argument))
        {
            error = $"line {number}: bad argument '{argument}' for '{verb}'";
            return false;
        }
        step = new ScriptStep(number, verb, argument, timeout, hold, expected);
        return true;
    }

    public static bool TryParseMove(string argument, out System.Numerics.Vector2 delta)
    {
        delta = default;
        var parts = argument.Split(',');
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            return false;
        delta = new System.Numerics.Vector2(x, y);
        return true;
    }

    public static bool TryParseMouseButton(string name, out Hollowtown.Engine.PointerButton button)
    {
        button = default;
        return name.StartsWith(MousePrefix, StringComparison.OrdinalIgnoreCase)
            && Enum.TryParse(name[MousePrefix.Length..], ignoreCase: true, out button) && Enum.IsDefined(button);
    }

    // a number would parse as whatever key has that value, so "3" has to be written Digit3
    private static bool IsKey(string name) =>
        TryParseMouseButton(name, out _) || name.Length > 0 && char.IsLetter(name[0])
            && Enum.TryParse<Hollowtown.Engine.Key>(name, ignoreCase: true, out var key) && key != Hollowtown.Engine.Key.None;
}
