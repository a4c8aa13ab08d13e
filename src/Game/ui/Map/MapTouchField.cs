/*
 * Polls the pointers each frame and raises OnMove for drags and OnPinch for finger spread or the
 * wheel, while taps arrive through OnPointerClick. Steps at or below a threshold are dropped. A
 * move that passes sets isMoved, which keeps the end of a drag from counting as a tap until a new
 * single touch begins.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>Turns raw touches on the map into pan, pinch and tap notices; the mouse wheel pinches too.</summary>
public sealed class MapTouchField : Component, IPointerClickHandler
{
    /// <summary>Pixels of finger spread one wheel notch stands for.</summary>
    public const float WheelNotchPinch = 5f;

    public float touchSensityMinMove = 0.4f;
    public float touchSensityMinPitch = 0.4f;
    public float touchSensityPitch = 0.04f;
    public RectTransform? thisRectangle;

    private float sqrTouchSensityMinMove;
    private bool isMoved;
    private bool isPreviousInput;
    private Vector2 touchPreviousPosition;
    private Vector2 touchesPreviousCenter;

    public event Action<Vector2>? OnClick;
    public event Action<Vector2>? OnMove;
    public event Action<float>? OnPinch;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (PointerInput.TouchCount > 1 || isMoved || thisRectangle is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(thisRectangle, eventData.Position, out var local))
            return;
        // Map points have y up, so the sign flips: local (30, -40) is reported as (30, 40).
        OnClick?.Invoke(MarkersPlacer.ToMapPoint(local));
    }

    /// <summary>
    /// Squared once to match LengthSquared in MoveStep: 0.4 becomes 0.16. Changing the field after
    /// Awake has no effect.
    /// </summary>
    protected override void Awake() => sqrTouchSensityMinMove = touchSensityMinMove * touchSensityMinMove;

    protected override void OnEnable()
    {
        isPreviousInput = false;
        // A finger already resting or moving when the map opens belongs to an earlier gesture, so
        // Update ignores input until all touches are lifted.
        if (PointerInput.TouchCount > 0 && PointerInput.GetTouch(0).Phase is PointerPhase.Moved or PointerPhase.Stationary)
        {
            isPreviousInput = true;
            StartRoutine(WaitForRelease());
        }
    }

    protected override void Update()
    {
        if (isPreviousInput)
            return;
        switch (PointerInput.TouchCount)
        {
            case 2:
                TwoFingers(PointerInput.GetTouch(0), PointerInput.GetTouch(1));
                break;
            case 1:
                OneFinger(PointerInput.GetTouch(0));
                break;
        }
        // A PinchDelta of 1 becomes 5, passes the 0.4 threshold and raises OnPinch with 0.04 * 5 =
        // 0.2.
        if (PointerInput.PinchDelta != 0f)
            PinchStep(PointerInput.PinchDelta * WheelNotchPinch);
    }

    private void TwoFingers(PointerState t0, PointerState t1)
    {
        // Current finger distance minus the previous one, which Delta recovers: 210 now and 200
        // before gives 10, so spreading is positive and zooms in.
        var pinch = Vector2.Distance(t0.Position, t1.Position) - Vector2.Distance(t0.Position - t0.Delta, t1.Position - t1.Delta);
        var centre = (t0.Position + t1.Position) / 2f;
        if (t0.Phase == PointerPhase.Moved || t1.Phase == PointerPhase.Moved)
        {
            PinchStep(pinch);
            MoveStep(centre - touchesPreviousCenter);
        }
        // The remaining finger's position becomes the reference for OneFinger, so the map does not
        // jump when the other lifts.
        if (t0.Phase == PointerPhase.Ended)
            touchPreviousPosition = t1.Position;
        if (t1.Phase == PointerPhase.Ended)
            touchPreviousPosition = t0.Position;
        touchesPreviousCenter = centre;
    }

    private void OneFinger(PointerState touch)
    {
        if (touch.Phase == PointerPhase.Began)
            isMoved = false;
        else if (touch.Phase == PointerPhase.Moved)
            MoveStep(touch.Position - touchPreviousPosition);
        // Recorded in every phase, so the first move after a touch begins is measured from where
        // it landed.
        touchPreviousPosition = touch.Position;
    }

    private void PinchStep(float value)
    {
        if (MathF.Abs(value) > touchSensityMinPitch)
            OnPinch?.Invoke(touchSensityPitch * value);
    }

    private void MoveStep(Vector2 delta)
    {
        if (delta.LengthSquared() <= sqrTouchSensityMinMove)
            return;
        isMoved = true;
        // Turns screen pixels into canvas units: 20 pixels at a scale factor of 2 pan by 10. The
        // threshold above is in pixels.
        OnMove?.Invoke(delta / (thisRectangle?.RootCanvas?.ScaleFactor ?? 1f));
    }

    private IEnumerator WaitForRelease()
    {
        yield return new WaitUntil(static () => PointerInput.TouchCount == 0);
        isPreviousInput = false;
    }
}
