/*
 * Maps a pointer position to a value between two limits and shows it by stretching the fill and
 * placing the handle. A press or drag goes through MoveTo to NormalizedValue, then Value, and ends
 * in Set, which also serves silent changes. Set limits and rounds the value, redraws, and raises
 * the event last, so listeners see the finished state.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along it from left to right.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            MoveTo(eventData.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        // Passing the stored value through Set again brings it within the limits configured by now
        // and draws it, without telling listeners.
        Set(value, notify: false);
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var rect = RectTransform.Of(GameObject);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local))
            return;
        var area = rect.Rect;
        // With the area starting at -50 and 200 wide, a local X of 50 gives 0.5. An area without
        // width gives 0 instead of dividing by zero.
        NormalizedValue = area.Width <= 0f ? 0f : (local.X - area.X) / area.Width;
    }

    private void Set(float newValue, bool notify)
    {
        // The limits may be given in reverse, and Math.Clamp throws when its lower bound exceeds
        // the upper, so they are sorted first.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(float.IsFinite(newValue) ? newValue : low, low, high);
        if (wholeNumbers)
            newValue = MathF.Round(newValue);
        // Compared after limiting and rounding, so a drag that stays on the same whole number
        // raises no event.
        var changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify)
            OnValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (fillRect.Alive())
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = new Vector2(t, 1f);
            fillRect.SizeDelta = Vector2.Zero;
            fillRect.AnchoredPosition = Vector2.Zero;
        }
        if (handleRect.Alive())
        {
            handleRect.AnchorMin = new Vector2(t, 0f);
            handleRect.AnchorMax = new Vector2(t, 1f);
            handleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
