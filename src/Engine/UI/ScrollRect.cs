/*
 * Scrolls by shifting the content's anchored position while the viewport stays put. Dragging, the
 * wheel, the scrollbar and the normalized positions all end in SetOffset, which clamps the move to
 * the range that Range measures from the current rectangles. No scroll position is stored: Offset
 * derives it from where the content lies. LateUpdate clamps again each frame and then passes the
 * result to the scrollbar bound in OnEnable.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// A view onto a larger content, moved by dragging or by the wheel and kept inside the viewport's edges.
/// Vertical position 1 shows the top of the content, 0 its bottom; horizontal 0 shows its left edge.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The visible window; its own rectangle when unset.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public float scrollSensitivity = 30f;
    public Scrollbar? verticalScrollbar;

    private Scrollbar? boundScrollbar;

    public RectTransform Viewport => viewport.Alive() ? viewport : RectTransform.Of(GameObject);

    public float ViewportHeight => Viewport.Height;

    public float ContentHeight => content.Alive() ? content.Height : 0f;

    public float VerticalNormalizedPosition
    {
        get
        {
            var range = Range(1);
            // With content 500 high in a viewport of 200 the range is 300, so offset 0 gives 1,
            // -75 gives 0.75 and -300 gives 0. Content that fits reports 1, which also avoids
            // dividing by zero.
            return range <= 0f ? 1f : 1f + Offset(1) / range;
        }
        set => SetOffset(1, (Mathf.Clamp01(value) - 1f) * Range(1));
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var range = Range(0);
            return range <= 0f ? 0f : -Offset(0) / range;
        }
        set => SetOffset(0, -Mathf.Clamp01(value) * Range(0));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Delta is in screen pixels but offsets are in canvas units; at scale factor 2, a 10 pixel
        // drag moves the content by 5.
        var scale = Viewport.RootCanvas?.ScaleFactor ?? 1f;
        if (horizontal)
            SetOffset(0, Offset(0) + eventData.Delta.X / scale);
        if (vertical)
            SetOffset(1, Offset(1) + eventData.Delta.Y / scale);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData)
    {
        var axis = vertical ? 1 : 0;
        SetOffset(axis, Offset(axis) + eventData.ScrollDelta * scrollSensitivity);
    }

    protected override void OnEnable()
    {
        // Remembers the bar subscribed to, so OnDisable detaches from that same one even if
        // verticalScrollbar has been reassigned meanwhile.
        boundScrollbar = verticalScrollbar;
        if (boundScrollbar.Alive())
            boundScrollbar.OnValueChanged += ScrollToBar;
    }

    protected override void OnDisable()
    {
        if (boundScrollbar is not null)
            boundScrollbar.OnValueChanged -= ScrollToBar;
        boundScrollbar = null;
    }

    protected internal override void LateUpdate()
    {
        if (!content.Alive())
            return;
        // Setting the present offset again looks idle but pulls the content back inside when it or
        // the viewport has changed size.
        SetOffset(0, Offset(0));
        SetOffset(1, Offset(1));
        if (boundScrollbar.Alive())
        {
            boundScrollbar.Size = ContentHeight <= 0f ? 1f : Mathf.Clamp01(ViewportHeight / ContentHeight);
            boundScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void ScrollToBar(float value) => VerticalNormalizedPosition = value;

    /// <summary>How far the content's start edge sits before the viewport's (zero or negative).</summary>
    private float Offset(int axis)
    {
        if (!content.Alive())
            return 0f;
        var c = content.CanvasRect;
        var v = Viewport.CanvasRect;
        return axis == 0 ? c.XMin - v.XMin : c.YMin - v.YMin;
    }

    private float Range(int axis)
    {
        if (!content.Alive())
            return 0f;
        var c = content.CanvasRect;
        var v = Viewport.CanvasRect;
        return MathF.Max(0f, axis == 0 ? c.Width - v.Width : c.Height - v.Height);
    }

    private void SetOffset(int axis, float offset)
    {
        if (!content.Alive())
            return;
        // Applying only the difference works whatever the content's anchors and pivot are. With
        // range 300 and offset -290, a request for -330 is clamped to -300 and shifts by -10; with
        // range 0 the content is held at the start edge.
        var shift = Math.Clamp(offset, -Range(axis), 0f) - Offset(axis);
        if (shift != 0f)
            content.AnchoredPosition += axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
    }
}
