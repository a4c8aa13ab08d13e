using System.Diagnostics;
using Hollowtown.Engine;

namespace Hollowtown.Desktop;

/// <summary>
/// Runs the game's frame loop without a window: a fixed 60 frames per second of game time (or the frame length asked for), as fast as it goes, or
/// paced to the wall clock when the game plays with others, whose clients and server run in real time.
/// </summary>
public static class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <param name="frameSeconds">How long each frame counts; longer than the default plays a slow machine.</param>
    public static int Run(RunControl control, bool paced = false, float frameSeconds = DefaultFrameSeconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        int? exit = null;
        while (exit is null && !Application.IsQuitRequested)
        {
            control.InputStep(null);
            EngineLoop.Tick(frameSeconds);
            frames++;
            exit = control.AfterFrame();
            var ahead = TimeSpan.FromSeconds(frames * frameSeconds) - clock.Elapsed;
            if (paced && ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
        EngineLoop.Quit();
        Log.Info("Headless run: {0} frames in {1:F1} ms ({2:F3} ms/frame)", frames, clock.Elapsed.TotalMilliseconds,
            frames == 0 ? 0 : clock.Elapsed.TotalMilliseconds / frames);
        return exit ?? 0;
    }
}
