namespace Hollowtown.Engine.UI;

/// <summary>
/// Runs the layout passes over a tree: first every horizontal step top-down (fitters, custom controllers, then
/// groups on each element), then every vertical step, so heights can follow the widths just set.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the branch now rather than waiting for the next frame's pass.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    internal static void Rebuild(RectTransform root)
    {
        Pass(root, horizontal: true);
        Pass(root, horizontal: false);
    }

    private static void Pass(RectTransform rect, bool horizontal)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        foreach (var component in rect.GameObject.Components)
        {
            if (component is ContentSizeFitter fitter && fitter.Enabled)
                Apply(fitter, horizontal);
        }
        foreach (var component in rect.GameObject.Components)
        {
            if (component is ILayoutController controller and not ContentSizeFitter and not LayoutGroup && component.Enabled)
                Apply(controller, horizontal);
        }
        foreach (var component in rect.GameObject.Components)
        {
            if (component is LayoutGroup group && group.Enabled)
                Apply(group, horizontal);
        }
        foreach (var child in rect.Transform.Children)
        {
            var childRect = child.GameObject.GetComponent<RectTransform>();
            if (childRect is not null)
                Pass(childRect, horizontal);
        }
    }

    private static void Apply(ILayoutController controller, bool horizontal)
    {
        if (horizontal)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }
}
