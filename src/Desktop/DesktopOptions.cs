/*
 * Turns the command line into an immutable record. Parse walks the arguments once, replacing the
 * record with a changed copy for each flag, and checks combinations of flags when all have been
 * read. Every failure goes through Fail, which returns a default record along with a text, so a
 * caller has to look at the error before using the options. File names, scene names and the server
 * address are kept as raw text and not checked here.
 */
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Desktop;

/// <summary>What the command line asked of the host.</summary>
public sealed record DesktopOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the flag was not given; Parse lets through only values above zero.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public string? Server { get; init; }
    /// <summary>The realtime servers of a deployment with several regions, "CODE=HOST:PORT" each; the --server one when none.</summary>
    public IReadOnlyList<ServerEndpoint> Regions { get; init; } = [];
    public string? Script { get; init; }
    public string? Scene { get; init; }
    /// <summary>A development switch: the district the first map opens with.</summary>
    public string? District { get; init; }
    /// <summary>A test switch: how long each headless frame counts, so a run can play a slow machine.</summary>
    public float? FrameSeconds { get; init; }
    /// <summary>A designers' command: check or write the level curve file from its asset, then exit.</summary>
    public string? LevelCurve { get; init; }
    /// <summary>Print the frame-time line at exit.</summary>
    public bool FrameStats { get; init; }
    /// <summary>A development switch: this many chasing zombies around the player when the map starts.</summary>
    public int? Enemies { get; init; }
    /// <summary>A test switch: this client keeps no traffic of its own.</summary>
    public bool NoTraffic { get; init; }
    /// <summary>The window's first size; the player may resize it afterwards.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>
    /// Written by hand, so a new flag has to be added here as well as in Parse.
    /// </summary>
    public const string Usage =
        "usage: Hollowtown.Desktop [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--server HOST:PORT] [--regions CODE=HOST:PORT,...] [--script FILE] [--scene NAME] [--district NAME] [--frame-seconds S] [--level-curve check|write] [--frame-stats] [--enemies N] [--no-traffic] [--window-size WxH]";

    /// <summary>Reads the arguments; an unknown flag or a missing value gives an error text instead.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moves the loop index past the value it returns, so that the loop does not read the
            // value as the next flag. It must be called just once per flag, and gives null at the
            // end of the arguments.
            string? Value()
            {
                if (i + 1 < args.Count)
                    return args[++i];
                return null;
            }

            // Holds the flags that take no value or parse a number themselves. Each case ends in
            // continue to skip the shared read of a value below; a plain switch such as --headless
            // would otherwise swallow the argument after it.
            switch (flag)
            {
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    continue;
                case "--no-traffic":
                    options = options with { NoTraffic = true };
                    continue;
                case "--enemies":
                    // TryParse is false for null, so a missing number gets the same message as
                    // "abc" or 0.
                    if (!int.TryParse(Value(), out var enemies) || enemies <= 0)
                        return Fail(out error, "--enemies needs a positive number");
                    options = options with { Enemies = enemies };
                    continue;
                case "--frames":
                    if (!int.TryParse(Value(), out var frames) || frames <= 0)
                        return Fail(out error, "--frames needs a positive number");
                    options = options with { Frames = frames };
                    continue;
                case "--frame-seconds":
                    // The invariant culture makes 0.05 read the same on a machine that writes
                    // decimals with a comma. NaN would pass both range comparisons, so finiteness
                    // is tested on its own.
                    if (!float.TryParse(Value(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds)
                        || !float.IsFinite(seconds) || seconds <= 0f || seconds > 1f)
                        return Fail(out error, "--frame-seconds needs a number of seconds above 0, at most 1");
                    options = options with { FrameSeconds = seconds };
                    continue;
            }
            var value = Value();
            // Empty text counts as missing, so an empty quoted argument is refused too.
            if (string.IsNullOrEmpty(value))
                return Fail(out error, $"{flag} needs a value");
            switch (flag)
            {
                case "--screenshot": options = options with { Screenshot = value }; break;
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--server": options = options with { Server = value }; break;
                case "--regions":
                    if (!TryParseRegions(value, out var regions))
                        return Fail(out error, "--regions needs CODE=HOST:PORT entries, separated by commas");
                    options = options with { Regions = regions };
                    break;
                case "--script": options = options with { Script = value }; break;
                case "--scene": options = options with { Scene = value }; break;
                case "--district": options = options with { District = value }; break;
                case "--level-curve": options = options with { LevelCurve = value }; break;
                case "--window-size":
                    if (!TryParseSize(value, out var width, out var height))
                        return Fail(out error, "--window-size needs WIDTHxHEIGHT, each from 320 to 7680");
                    options = options with { Width = width, Height = height };
                    break;
                default: return Fail(out error, $"unknown argument {flag}");
            }
        }
        // The combinations are checked after the loop because flags may come in any order:
        // --frame-seconds may stand before --headless.
        if (options.FrameSeconds is not null && !options.Headless)
            return Fail(out error, "--frame-seconds is for headless runs");
        if (options.Regions.Count > 0 && options.Server is null)
            return Fail(out error, "--regions needs --server for the backend and chat");
        if (options.Screenshot is not null && options.Headless)
            return Fail(out error, "--screenshot needs a window; drop --headless");
        return options;
    }

    private static bool TryParseRegions(string value, out IReadOnlyList<ServerEndpoint> regions)
    {
        var list = new List<ServerEndpoint>();
        // Assigned up front so that the out parameter is set on every return. After a failure it
        // may hold the entries before the bad one, and Parse does not use it then.
        regions = list;
        foreach (var entry in value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = entry.IndexOf('=');
            // The index is -1 without an equals sign and 0 with an empty code. This test has to
            // come first, since the slices after it need a valid index. Region codes may hold no
            // white space and may not repeat; the comparison is case-sensitive, so EU and eu are
            // two regions.
            if (equals <= 0 || entry[..equals].Any(c => char.IsControl(c) || char.IsWhiteSpace(c)) || list.Any(r => r.Region == entry[..equals])
                || !OnlineServices.TryParseServer(entry[(equals + 1)..], out var host, out var port))
                return false;
            list.Add(new ServerEndpoint(entry[..equals], host, port));
        }
        // Empty entries are dropped by the split, so a value of just commas arrives here with
        // nothing in the list and is refused.
        return list.Count > 0;
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both need a value before the chain below, which can stop before either TryParse has run.
        width = height = 0;
        var parts = value.Split('x');
        // "1280x720" gives two parts and passes; "1280" gives one and "1280x720x2" three, and both
        // are refused. The separator is a lower-case x.
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 320 and <= 7680 && height is >= 320 and <= 7680;
    }

    private static DesktopOptions Fail(out string error, string text)
    {
        error = text;
        // A fresh record, so none of the flags read before the error reach the caller.
        return new DesktopOptions();
    }
}
