using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>The base of layouts that place their active children; it offers the size its children need.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public float MinWidth => Measure(0).Min;
    public float PreferredWidth => Measure(0).Preferred;
    public float FlexibleWidth => Measure(0).Flexible;
    public float MinHeight => Measure(1).Min;
    public float PreferredHeight => Measure(1).Preferred;
    public float FlexibleHeight => Measure(1).Flexible;

    protected RectTransform Rect => RectTransform.Of(GameObject);

    public void SetLayoutHorizontal() => Arrange(0);

    public void SetLayoutVertical() => Arrange(1);

    /// <summary>The sizes the group needs along an axis.</summary>
    protected abstract (float Min, float Preferred, float Flexible) Measure(int axis);

    /// <summary>Places the children along an axis inside the current rectangle.</summary>
    protected abstract void Arrange(int axis);

    protected List<RectTransform> PlacedChildren()
    {
        var placed = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is not null && LayoutUtility.TakesPart(rect))
                placed.Add(rect);
        }
        return placed;
    }

    protected float PaddingTotal(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    protected float PaddingStart(int axis) => axis == 0 ? padding.Left : padding.Top;

    /// <summary>Puts a child at a distance from this rectangle's start edge with a size, along one axis.</summary>
    protected static void Place(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = With(child.AnchorMin, axis, 0f);
        child.AnchorMax = With(child.AnchorMax, axis, 0f);
        child.SizeDelta = With(child.SizeDelta, axis, size);
        child.AnchoredPosition = With(child.AnchoredPosition, axis, position + size * Get(child.Pivot, axis));
    }

    protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
