using System.Diagnostics;
using Hollowtown.Engine;

namespace Hollowtown.Desktop;

/// <summary>Runs the game's frame loop without a window: a fixed 60 frames per second of game time, as fast as it goes.</summary>
public static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(RunControl control)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        int? exit = null;
        while (exit is null && !Application.IsQuitRequested)
        {
            control.InputStep(null);
            EngineLoop.Tick(FrameSeconds);
            frames++;
            exit = control.AfterFrame();
        }
        EngineLoop.Quit();
        Log.Info("Headless run: {0} frames in {1:F1} ms ({2:F3} ms/frame)", frames, clock.Elapsed.TotalMilliseconds,
            frames == 0 ? 0 : clock.Elapsed.TotalMilliseconds / frames);
        return exit ?? 0;
    }
}
