using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Fits a label's rectangle to its text along one axis.</summary>
public static class TextLabelExtensions
{
    public static void AdjustWidth(this TextLabel label) => RectTransform.Of(label.GameObject).SetWidth(label.PreferredWidth);

    public static void AdjustHeight(this TextLabel label) => RectTransform.Of(label.GameObject).SetHeight(label.PreferredHeight);
}
