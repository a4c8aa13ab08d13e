/*
 * Stacks children along MainAxis, which the derived group names, and aligns each on the other
 * axis. Measure adds the children's sizes up along the main axis and takes the largest across it.
 * Arrange asks Measure for the same totals and shares out the space the group really got. Both
 * read children through ChildSizes, so the sizes asked for and handed out rest on the same
 * numbers.
 */
namespace Hollowtown.Engine.UI;

/// <summary>Children in one row or column, in sibling order, with spacing; sizes may be driven by their preferences.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    protected abstract int MainAxis { get; }

    protected override (float Min, float Preferred, float Flexible) Measure(int axis)
    {
        var children = PlacedChildren();
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var child in children)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(child, axis);
            if (axis == MainAxis)
            {
                min += childMin;
                preferred += childPreferred;
                flexible += childFlexible;
            }
            else
            {
                min = MathF.Max(min, childMin);
                preferred = MathF.Max(preferred, childPreferred);
                flexible = MathF.Max(flexible, childFlexible);
            }
        }
        // The check keeps an empty group from subtracting a gap.
        if (axis == MainAxis && children.Count > 1)
        {
            min += spacing * (children.Count - 1);
            preferred += spacing * (children.Count - 1);
        }
        return (min + PaddingTotal(axis), preferred + PaddingTotal(axis), flexible);
    }

    protected override void Arrange(int axis)
    {
        var children = PlacedChildren();
        var inner = Get(Rect.Rect.Size, axis) - PaddingTotal(axis);
        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child fills the inner size and others stop at their preferred size:
                // with minimum 20 and preferred 80, an inner size of 50 gives 50 and 200 gives 80.
                // The inner Max keeps the upper bound from falling below the minimum, where
                // Math.Clamp throws.
                var size = Controls(axis) ? Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? inner : preferred)) : Get(child.Rect.Size, axis);
                Place(child, axis, PaddingStart(axis) + (inner - size) * childAlignment.Fraction(axis), size);
            }
            return;
        }
        var (totalMin, totalPreferred, totalFlexible) = Measure(axis);
        // Padding comes off because inner already excludes it; spacing stays in both totals.
        totalMin -= PaddingTotal(axis);
        totalPreferred -= PaddingTotal(axis);
        var surplus = inner - totalPreferred;
        // Where between minimum (0) and preferred (1) the children end up: totals of 100 and 200
        // in 150 give 0.5. Below the total minimum it stays 0, so children keep their minimum and
        // overflow. Equal totals would divide by zero and take 1.
        var shrink = totalPreferred > totalMin ? Mathf.Clamp01((inner - totalMin) / (totalPreferred - totalMin)) : 1f;
        var position = PaddingStart(axis);
        // Surplus shifts the row only when no child absorbs it.
        if (surplus > 0f && (totalFlexible <= 0f || !Controls(axis)))
            position += surplus * childAlignment.Fraction(axis);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            float size;
            if (!Controls(axis))
                size = Get(child.Rect.Size, axis);
            else if (surplus >= 0f)
                size = preferred + (totalFlexible > 0f ? surplus * flexible / totalFlexible : 0f);
            else
                size = min + (preferred - min) * shrink;
            Place(child, axis, position, size);
            position += size + spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        // A child whose size is not controlled counts with its current size; its flexible weight
        // is reported but does not resize it on the main axis.
        if (!Controls(axis))
        {
            var own = Get(child.Rect.Size, axis);
            return (own, own, Expands(axis) ? 1f : 0f);
        }
        var flexible = LayoutUtility.GetFlexibleSize(child, axis);
        // Forced expansion gives a weight of at least 1 and keeps a larger one.
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1f);
        return (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), flexible);
    }
}
