/*
 * Answers size queries by reading an object's components afresh on each call, with axis 0 for
 * width and 1 for height. Each query passes Get two readers, one for ordinary layout elements and
 * one for the LayoutElement override. TakesPart separately decides which children a layout group
 * places.
 */
namespace Hollowtown.Engine.UI;

/// <summary>The sizes an element offers to layouts, from its layout elements and any override.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, axis, static (e, a) => a == 0 ? e.MinWidth : e.MinHeight, static (o, a) => a == 0 ? o.minWidth : o.minHeight, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(GetMinSize(rect, axis),
        Get(rect, axis, static (e, a) => a == 0 ? e.PreferredWidth : e.PreferredHeight, static (o, a) => a == 0 ? o.preferredWidth : o.preferredHeight, 0f));

    /// <summary>
    /// An offer of -1, as Image makes, loses to the fallback and counts as 0.
    /// </summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, axis, static (e, a) => a == 0 ? e.FlexibleWidth : e.FlexibleHeight, static (o, a) => a == 0 ? o.flexibleWidth : o.flexibleHeight, 0f);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>Whether a layout group places this child.</summary>
    public static bool TakesPart(RectTransform child) =>
        child.GameObject.ActiveSelf && child.GetComponent<LayoutElement>() is not { ignoreLayout: true };

    private static float Get(RectTransform rect, int axis, Func<ILayoutElement, int, float> read,
        Func<LayoutElement, int, float> readOverride, float fallback)
    {
        var element = rect.GetComponent<LayoutElement>();
        if (element is not null)
        {
            var chosen = readOverride(element, axis);
            // Zero is a real override: preferredWidth 0 beats a sprite 120 wide, while the default
            // -1 falls through to the components.
            if (chosen >= 0f)
                return chosen;
        }
        var best = fallback;
        foreach (var component in rect.GameObject.Components)
        {
            // The largest offer wins; offers are not added together, and disabled components make
            // none.
            if (component is ILayoutElement source && component.Enabled)
                best = MathF.Max(best, read(source, axis));
        }
        return best;
    }
}
