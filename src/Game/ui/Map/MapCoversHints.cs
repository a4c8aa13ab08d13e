using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// While the full map is open the hint canvases drawn above the HUD (the tutorial's, a campfire's) stay hidden, so
/// the map covers them as it covers the HUD; they come back as they were when it closes.
/// </summary>
public sealed class MapCoversHints : Component
{
    public List<string> canvasNames = [];

    private readonly List<Canvas> hidden = [];

    protected override void OnEnable()
    {
        foreach (var name in canvasNames)
        {
            if (GameObject.Find(name)?.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                canvas.Enabled = false;
                hidden.Add(canvas);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var canvas in hidden)
        {
            if (canvas.Alive())
                canvas.Enabled = true;
        }
        hidden.Clear();
    }
}
