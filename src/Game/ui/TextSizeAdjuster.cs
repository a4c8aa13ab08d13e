using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Fits the widths of a list of labels to their texts after the texts changed.</summary>
public sealed class TextSizeAdjuster : Component
{
    public List<RichText?> textsToAdjust = [];

    public void AdjustTextBoxWidth(RichText? label)
    {
        if (label.Alive())
            label.AdjustWidth();
    }

    public void AdjustSizeOfAllElements()
    {
        foreach (var label in textsToAdjust)
            AdjustTextBoxWidth(label);
    }
}
