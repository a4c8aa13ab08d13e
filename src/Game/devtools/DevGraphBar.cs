using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.DevTools;

/// <summary>One bar of the spending graph: its height, its share of the total and what was paid for.</summary>
public sealed class DevGraphBar : Component
{
    public RectTransform? barRectTransform;
    public TextLabel? description;
    public TextLabel? percentageText;

    public void DisplayBar(float barHeight, float share, string text)
    {
        barRectTransform?.SetHeight(barHeight);
        if (percentageText.Alive())
            percentageText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(share * 100f));
        if (description.Alive())
            description.Text = text;
    }
}
