using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.DevTools;

/// <summary>The frame rate and frame time of development builds, refreshed twice a second from unscaled frame durations.</summary>
public sealed class PerformanceOverlay : Component
{
    public const float RefreshSeconds = 0.5f;

    public TextLabel? label;

    private float elapsed;
    private int frames;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed < RefreshSeconds || !label.Alive())
            return;
        label.Text = Line(frames / elapsed, elapsed * 1000f / frames);
        (elapsed, frames) = (0f, 0);
    }

    public static string Line(float framesPerSecond, float frameMilliseconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0} fps  {1:0.0} ms", framesPerSecond, frameMilliseconds);
}
