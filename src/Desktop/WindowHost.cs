using System.Numerics;
using Hollowtown.Desktop.Input;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Desktop.Ui;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop;

/// <summary>Runs the frame loop in a raylib window: input, the engine's frame, the 3D scene, then the overlay.</summary>
public static class WindowHost
{
    public static int Run(DesktopOptions options, RunControl control)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;
        if (options.Screenshot is not null)
            flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Hollowtown");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hollowtown: the window could not be opened.");
            return Program.ExitNoDisplay;
        }
        Screen.Attach(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()),
            (w, h, full) =>
            {
                Raylib.SetWindowSize(w, h);
                if (full != Raylib.IsWindowFullscreen())
                    Raylib.ToggleFullscreen();
            });
        Application.SetUrlOpener(Application.OpenWithDesktop);

        int? exit = null;
        using (var fonts = FontSet.Load([]))
        using (var renderer = new SceneRenderer())
        using (var ui = new UiHost())
        {
            while (exit is null && !Raylib.WindowShouldClose() && !Application.IsQuitRequested)
            {
                ApplyFrameCap();
                Screen.Attach(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.RefreshRate, null);
                var last = control.IsLastFrameNext;
                UiHost.Poll();
                MouseFeeder.Poll();
                EngineLoop.Tick(Raylib.GetFrameTime(), () => DrawFrame(renderer, ui, fonts));
                exit = control.AfterFrame();
                if (last && options.Screenshot is not null && !SaveScreenshot(options.Screenshot))
                    exit = 1;
            }
            EngineLoop.Quit();
        }
        Raylib.CloseWindow();
        return exit ?? 0;
    }

    private static void DrawFrame(SceneRenderer renderer, UiHost ui, FontSet fonts)
    {
        Raylib.BeginDrawing();
        renderer.Draw();
        ui.Draw();
        DrawOverlay(fonts);
        Raylib.EndDrawing();
    }

    private static void DrawOverlay(FontSet fonts)
    {
        var text = $"Hollowtown {Application.Version} - {Raylib.GetFPS()} fps";
        Raylib.DrawTextEx(fonts.Bold, text, new Vector2(12, 10), 20, 1, new Raylib_cs.Color(255, 255, 255, 220));
    }

    private static void ApplyFrameCap()
    {
        var target = Application.TargetFrameRate;
        Raylib.SetTargetFPS(target > 0 ? target : 0);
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
