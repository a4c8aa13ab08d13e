/*
 * Sets the width in the horizontal pass and the height in the vertical one, so a height that
 * depends on the width is asked for once that is settled.
 */
namespace Hollowtown.Engine.UI;

/// <summary>Sizes its own element to the size its content asks for, per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis is left untouched, free for a parent layout to set.
        if (mode == FitMode.Unconstrained)
            return;
        var rect = RectTransform.Of(GameObject);
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        if (axis == 0)
            rect.SetWidth(size);
        else
            rect.SetHeight(size);
    }
}
