using System.Numerics;
using Hollowtown.Desktop.Audio;
using Hollowtown.Desktop.Input;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Desktop.Ui;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Raylib_cs;

namespace Hollowtown.Desktop;

/// <summary>Runs the frame loop in a raylib window: input, the engine's frame, the 3D scene, then the overlay.</summary>
public static class WindowHost
{
    public static int Run(DesktopOptions options, RunControl control)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OpenWindow(options, GraphicsRenderer.WantsMultisampling()))
            return Program.ExitNoDisplay;
        DeviceFacts.Current = DeviceFacts.Current with { GraphicsDeviceName = GraphicsRenderer.Record() };
        // Escape is the game's back key; only the close button or the exit question ends the game
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.Attach(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()),
            (w, h, full) =>
            {
                Raylib.SetWindowSize(w, h);
                if (full != Raylib.IsWindowFullscreen())
                    Raylib.ToggleFullscreen();
            });
        Application.SetUrlOpener(Application.OpenWithDesktop);
        Application.SetClipboardSetter(text => Raylib.SetClipboardText(text));

        int? exit = null;
        using var stats = new FrameStats();
        using (var renderer = new SceneRenderer())
        using (var ui = new UiHost())
        using (var targets = new RenderTargets())
        using (var audio = new RaylibAudioPlayer())
        {
            while (exit is null && !Raylib.WindowShouldClose() && !Application.IsQuitRequested)
            {
                if (HoldWhileMinimized())
                    continue;
                ApplyFrameCap(options.FrameStats);
                Screen.Attach(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.RefreshRate, null);
                var last = control.IsLastFrameNext;
                control.InputStep(PollDevices);
                stats.BeginFrame();
                EngineLoop.Tick(Raylib.GetFrameTime(), () => DrawFrame(renderer, targets, ui, stats));
                stats.EndFrame();
                audio.Sync();
                exit = control.AfterFrame();
                if (last && options.Screenshot is not null && !SaveScreenshot(options.Screenshot))
                    exit = 1;
            }
            if (options.Screenshot is not null && options.Frames is null && !SaveScreenshot(options.Screenshot))
                exit = 1;
            EngineLoop.Quit();
        }
        if (options.FrameStats)
            Console.WriteLine(stats.Summary());
        ShortClicks.Close();
        Raylib.CloseWindow();
        return exit ?? 0;
    }

    private static bool OpenWindow(DesktopOptions options, bool antiAliased)
    {
        // measured frames run uncapped, so the figures are the work and not the wait for the next refresh
        var flags = ConfigFlags.ResizableWindow | (antiAliased ? ConfigFlags.Msaa4xHint : 0) | (options.FrameStats ? 0 : ConfigFlags.VSyncHint);
        // a picture after a fixed number of frames needs no one to see the window; one at the end of play does
        if (options.Screenshot is not null && options.Frames is not null)
            flags |= ConfigFlags.HiddenWindow;
        // the multisampling hint only counts before the window exists
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Hollowtown");
        if (Raylib.IsWindowReady())
            return true;
        Console.Error.WriteLine("Hollowtown: the window could not be opened.");
        return false;
    }

    private static void PollDevices()
    {
        ShortClicks.Poll();
        UiHost.Poll();
        MouseFeeder.Poll();
    }

    private static void DrawFrame(SceneRenderer renderer, RenderTargets targets, UiHost ui, FrameStats stats)
    {
        stats.Time(FramePart.Draw, () =>
        {
            targets.RenderRequested(renderer);
            Raylib.BeginDrawing();
            renderer.Draw();
        });
        stats.Time(FramePart.Ui, () => ui.Draw(targets));
        stats.Time(FramePart.Present, Raylib.EndDrawing);
    }

    /// <summary>A minimised window is the desktop's background: the game pauses and its clock stands still.</summary>
    private static bool HoldWhileMinimized()
    {
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != EngineLoop.IsPaused)
            EngineLoop.SetPaused(minimized);
        if (minimized)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            Raylib.WaitTime(0.05);
        }
        return minimized;
    }

    private static void ApplyFrameCap(bool uncapped)
    {
        var target = Application.TargetFrameRate;
        Raylib.SetTargetFPS(target > 0 && !uncapped ? target : 0);
    }

    /// <summary>Reads the last drawn frame back and writes it as PNG; false when no file was written.</summary>
    public static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved || !File.Exists(full))
        {
            Console.Error.WriteLine($"Hollowtown: the screenshot {full} could not be written.");
            return false;
        }
        Log.Info("Screenshot written to {0}", full);
        return true;
    }
}
