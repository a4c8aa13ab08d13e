using Hollowtown.Engine;
using Hollowtown.Game;

namespace Hollowtown.Desktop;

public static class Program
{
    public const int ExitUsage = 64;
    public const int ExitNoDisplay = 2;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Hollowtown: {error}\n{DesktopOptions.Usage}");
            return ExitUsage;
        }
        if (!options.Headless && !HasDisplay())
        {
            Console.Error.WriteLine("Hollowtown: no display found (DISPLAY and WAYLAND_DISPLAY are unset). "
                + "Run under a virtual display with 'xvfb-run -a', or pass --headless.");
            return ExitNoDisplay;
        }
        if (options.DataDir is not null)
            Application.PersistentDataPath = options.DataDir;

        MainThread.Install();
        GameEntry.Register();
        var firstScene = options.Scene ?? GameEntry.FirstScene;
        if (!SceneManager.IsRegistered(firstScene))
        {
            Console.Error.WriteLine($"Hollowtown: no scene is named {firstScene}");
            return ExitUsage;
        }
        SceneManager.LoadScene(firstScene);
        return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
    }

    /// <summary>Raylib crashes natively without a display, so the host checks before it opens a window.</summary>
    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
