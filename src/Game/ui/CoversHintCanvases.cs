using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>
/// While a panel that covers the HUD is shown (the full map, the death panel) the hint canvases drawn above the HUD
/// (the tutorial's, a campfire's) stay hidden, so the panel covers them too; they come back as they were when it goes.
/// </summary>
public sealed class CoversHintCanvases : Component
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
