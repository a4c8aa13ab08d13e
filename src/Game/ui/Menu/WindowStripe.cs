using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// The red bar along a window's top edge. Of windows open over one another only the topmost shows it, so a stack of
/// windows reads as one dialog with one bar; closing the top window gives the bar back to the one beneath.
/// </summary>
public sealed class WindowStripe : Component
{
    private static readonly List<WindowStripe> open = [];

    public GameObject? stripe;

    protected override void OnEnable()
    {
        // a scene that went away takes its windows with it
        open.RemoveAll(static window => !window.Alive());
        if (open.Count > 0)
            open[^1].Show(false);
        open.Remove(this);
        open.Add(this);
        Show(true);
    }

    protected override void OnDisable()
    {
        var wasTop = open.Count > 0 && open[^1] == this;
        open.Remove(this);
        if (wasTop && open.Count > 0 && open[^1].Alive())
            open[^1].Show(true);
    }

    protected override void OnDestroy() => open.Remove(this);

    private void Show(bool shown) => stripe?.SetActive(shown);
}
