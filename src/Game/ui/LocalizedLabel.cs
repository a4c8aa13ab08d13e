using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Puts a localised text on a label; a missing text leaves the label as it was.</summary>
internal static class LocalizedLabel
{
    public static void Show(TextLabel? label, string value)
    {
        if (value.Length == 0)
        {
            Log.Warning("No localized value for this object.");
            return;
        }
        if (label.Alive())
            label.Text = value;
    }
}
