using System.Globalization;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>A countdown that shows the seconds left on a label, rounded to a number of decimals when asked.</summary>
public sealed class TextTime : JustTimer
{
    public TextLabel? text;
    public bool roundTime = true;
    public int afterComma;

    protected override void OnTick()
    {
        if (text is null)
            return;
        var shown = roundTime ? (float)Math.Round(Remaining, Math.Clamp(afterComma, 0, 7), MidpointRounding.ToEven) : Remaining;
        text.Text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
