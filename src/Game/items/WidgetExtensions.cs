using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items;

/// <summary>Screen parts a layout may leave out: writing to a missing one does nothing.</summary>
public static class WidgetExtensions
{
    public static void SetTextIfAlive(this TextLabel? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }

    public static void SetActiveIfAlive(this GameObject? gameObject, bool on)
    {
        if (gameObject.Alive())
            gameObject.SetActive(on);
    }
}
