using System.Diagnostics;
using System.Globalization;
using Hollowtown.Engine;

namespace Hollowtown.Desktop;

/// <summary>
/// Frame times of a windowed run, split into the engine's update, the scene draw, the interface draw and the
/// present, counted from the frame after the last scene load settled.
/// </summary>
public sealed class FrameStats : IDisposable
{
    private readonly List<(double Total, double Update, double Draw, double Ui, double Present)> frames = [];
    private readonly Stopwatch watch = new();
    private double drawMs;
    private double uiMs;
    private double presentMs;
    private bool settling = true;

    public FrameStats() => SceneManager.SceneLoaded += OnSceneLoaded;

    public int Count => frames.Count;

    public void BeginFrame()
    {
        drawMs = uiMs = presentMs = 0;
        watch.Restart();
    }

    /// <summary>Times one part of the draw and adds it to its share.</summary>
    public void Time(FramePart part, Action step)
    {
        var start = watch.Elapsed.TotalMilliseconds;
        step();
        var spent = watch.Elapsed.TotalMilliseconds - start;
        switch (part)
        {
            case FramePart.Draw: drawMs += spent; break;
            case FramePart.Ui: uiMs += spent; break;
            default: presentMs += spent; break;
        }
    }

    public void EndFrame()
    {
        var total = watch.Elapsed.TotalMilliseconds;
        // the frame that finished a load still carries the load's work
        if (settling)
        {
            settling = false;
            return;
        }
        frames.Add((total, total - drawMs - uiMs - presentMs, drawMs, uiMs, presentMs));
    }

    /// <summary>The one line the option prints: mean and 95th percentile of the whole frame, and the mean of each part.</summary>
    public string Summary()
    {
        if (frames.Count == 0)
            return "frame ms: no frames after the scene settled";
        var sorted = frames.Select(f => f.Total).Order().ToArray();
        var p95 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)];
        return string.Format(CultureInfo.InvariantCulture,
            "frame ms: mean {0:0.00} p95 {1:0.00} (update {2:0.00}, draw {3:0.00}, ui {4:0.00}, present {5:0.00}) over {6} frames",
            frames.Average(f => f.Total), p95, frames.Average(f => f.Update), frames.Average(f => f.Draw), frames.Average(f => f.Ui),
            frames.Average(f => f.Present), frames.Count);
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        frames.Clear();
        settling = true;
    }
}

/// <summary>The timed parts of a frame's drawing.</summary>
public enum FramePart
{
    Draw,
    Ui,
    Present,
}
