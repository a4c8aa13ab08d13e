/*
 * Turns vertical drags into a value kept between 0 and 1 and shows it by moving the handle's
 * anchors. Drags and assignments meet in Set, which stores the value, redraws the handle and then
 * raises the event if the value changed.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>A vertical bar whose handle shows the visible part of a list; value 1 is the top, 0 the bottom.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value = 1f;
    private float size = 0.2f;

    public RectTransform? handleRect;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Mathf.Clamp01(value);
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        var rect = RectTransform.Of(GameObject);
        var scale = rect.RootCanvas?.ScaleFactor ?? 1f;
        // The handle can move over just the height it leaves free. On a bar 200 high with size 0.2
        // that is 160 units, so a Delta.Y of 40 at scale 1 lowers the value by 0.25. A full-size
        // handle leaves 0, and the check below prevents the division.
        var travel = rect.Height * (1f - size);
        if (travel > 0f)
            Value = value - eventData.Delta.Y / scale / travel;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private void Set(float newValue, bool notify)
    {
        // NaN and both infinities become 0, the bottom.
        newValue = Mathf.Clamp01(float.IsFinite(newValue) ? newValue : 0f);
        var changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify)
            OnValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        if (!handleRect.Alive())
            return;
        // Value 0.75 with size 0.2 gives 0.25 * 0.8 = 0.2, so the handle spans 0.2 to 0.4.
        var top = (1f - value) * (1f - size);
        handleRect.AnchorMin = new Vector2(0f, top);
        handleRect.AnchorMax = new Vector2(1f, top + size);
        handleRect.SizeDelta = Vector2.Zero;
        handleRect.AnchoredPosition = Vector2.Zero;
    }
}
