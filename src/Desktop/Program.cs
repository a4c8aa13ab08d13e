/*
 * Starts the game from the command line and returns the process exit code. Main parses the
 * options, leaves early for the level curve tool, checks display and content, then starts the
 * services, picks the first scene, parses an optional script and hands a RunControl to either the
 * headless or the window host. Each check returns its own code before the steps that rely on it.
 */
using Hollowtown.Desktop.Scripting;
using Hollowtown.Engine;
using Hollowtown.Game;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Desktop;

public static class Program
{
    /// <summary>
    /// Covers bad options as well as an unknown district or scene and a missing or unparsable
    /// script.
    /// </summary>
    public const int ExitUsage = 64;
    public const int ExitNoDisplay = 2;
    public const int ExitBadContent = 65;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Hollowtown: {error}\n{DesktopOptions.Usage}");
            return ExitUsage;
        }
        // run from the repository, where the designers' content folder is
        if (options.LevelCurve is not null)
            return LevelCurveTool.Run(options.LevelCurve, Path.GetFullPath("content"), Console.Out);
        // A headless run skips this check; otherwise either variable is enough, and an empty one
        // counts as unset.
        if (!options.Headless && !HasDisplay())
        {
            Console.Error.WriteLine("Hollowtown: no display found (DISPLAY and WAYLAND_DISPLAY are unset). "
                + "Run under a virtual display with 'xvfb-run -a', or pass --headless.");
            return ExitNoDisplay;
        }
        // Has to precede OnlineServices.Start, which reads this path for the backend, session and
        // analytics files.
        if (options.DataDir is not null)
            Application.PersistentDataPath = options.DataDir;

        var contentProblems = GameContent.Check();
        if (contentProblems.Count > 0)
        {
            Console.Error.WriteLine("Hollowtown: " + GameContent.Describe(contentProblems));
            return ExitBadContent;
        }

        MainThread.Install();
        // Every return below disposes the services; control is declared later, so it is disposed
        // first, while they are still running.
        using var services = OnlineServices.Start(options.Server, options.Regions);
        GameEntry.Register();
        DevEnemyCrowd.Requested = options.Enemies ?? 0;
        GameCannionScene.HasTraffic = !options.NoTraffic;
        // An explicit scene wins over the district's scene, which wins over the default.
        var firstScene = options.Scene ?? GameEntry.FirstScene;
        if (options.District is not null)
        {
            // TryParse is case-sensitive and also accepts scenes that are not districts, hence the
            // second test.
            if (!Enum.TryParse<SceneName>(options.District, out var district) || !GameCannionScene.IsDistrict(district))
            {
                Console.Error.WriteLine($"Hollowtown: no district is named {options.District}");
                return ExitUsage;
            }
            GameCannionScene.StartDistrict = district;
            firstScene = options.Scene ?? GameCannionScene.Name;
        }
        if (!SceneManager.IsRegistered(firstScene))
        {
            Console.Error.WriteLine($"Hollowtown: no scene is named {firstScene}");
            return ExitUsage;
        }
        GameEntry.PrepareStartIn(firstScene);
        ScriptRunner? script = null;
        if (options.Script is not null)
        {
            if (!File.Exists(options.Script))
            {
                Console.Error.WriteLine($"Hollowtown: no script at {options.Script}");
                return ExitUsage;
            }
            // The whole script is parsed before any scene loads, so a mistake in its last line
            // ends the run at once instead of midway.
            var steps = ScriptParser.Parse(File.ReadAllText(options.Script), out var scriptError);
            if (scriptError is not null)
            {
                Console.Error.WriteLine($"Hollowtown: {options.Script}: {scriptError}");
                return ExitUsage;
            }
            // Gives the script real seconds, even where unpaced headless frames make game time run
            // faster. It starts before the first scene loads, so loading counts.
            var wallClock = System.Diagnostics.Stopwatch.StartNew();
            script = new ScriptRunner(steps, options.Headless ? SkipScreenshot : WindowHost.SaveScreenshot, () => (float)wallClock.Elapsed.TotalSeconds);
        }

        SceneManager.LoadScene(firstScene);
        using var control = new RunControl(options.Frames, script);
        // With a server, headless frames wait for the wall clock: at the default length, 60 frames
        // take at least about one second. Without one they run as fast as they can.
        return options.Headless ? HeadlessHost.Run(control, paced: options.Server is not null, options.FrameSeconds ?? HeadlessHost.DefaultFrameSeconds) : WindowHost.Run(options, control);
    }

    /// <summary>A headless run has no picture to take, so a script's screenshot steps pass without one.</summary>
    private static bool SkipScreenshot(string path)
    {
        Log.Info("No screenshot {0} in a headless run", path);
        return true;
    }

    /// <summary>Raylib crashes natively without a display, so the host checks before it opens a window.</summary>
    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
