using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// The touch handling of the weapon wheel: press the centre and slide to a slice, or tap the centre to open it and tap a slice.
/// Points are in the wheel's local space, y up, its origin at the wheel's centre.
/// </summary>
public sealed class WeaponCircleInput : Component, IPointerDownHandler
{
    public const float TimeToDetectHoldingTouch = 0.3f;

    public RectTransform? circleButton;
    public WeaponButton? weaponButtonFirst;
    public RectTransform? mainRect;
    public GameObject? weaponButtonsParent;
    public List<GameObject> objectToDisable = [];
    private float startTouchTime;
    private float deltaTouchTime;
    private float circleButtonRadiusToTheSquare;
    private float widthOfWholeWeaponPanelToTheSquare;
    private int clickedID = -1;
    private bool isHoldingTouch;
    private bool isClicked;
    private bool wasQuestPanelOpened;

    public event Action<float>? OnWeaponButtonHover;
    public event Action? OnWeaponCircleDisabled;
    public event Action? OnWeaponButtonUp;

    public enum Zone
    {
        Centre,
        Ring,
        Outside,
    }

    public bool IsOpen => weaponButtonsParent is { ActiveSelf: true };

    public void SetSizes(float circleButtonRadius, float weaponButtonWidth)
    {
        circleButtonRadiusToTheSquare = circleButtonRadius * circleButtonRadius;
        var whole = weaponButtonWidth + circleButtonRadius;
        widthOfWholeWeaponPanelToTheSquare = whole * whole;
    }

    public Zone ZoneOf(Vector2 p)
    {
        var r2 = p.LengthSquared();
        if (r2 < circleButtonRadiusToTheSquare)
            return Zone.Centre;
        return r2 <= widthOfWholeWeaponPanelToTheSquare ? Zone.Ring : Zone.Outside;
    }

    /// <summary>The signed angle in degrees from straight up to the point, counter-clockwise positive, in (-180, 180].</summary>
    public static float AngleOf(Vector2 p)
    {
        var angle = MathF.Atan2(-p.X, p.Y) * 180f / MathF.PI;
        return angle <= -180f ? angle + 360f : angle;
    }

    /// <summary>The key's way in: like a tap on the centre, it opens the wheel for a click on a slice, or closes it again.</summary>
    public void ToggleByKey()
    {
        if (isClicked)
            OnWeaponCircleDisabled?.Invoke();
        else
            ShowWeaponCircle();
        isClicked = !isClicked;
    }

    /// <summary>Pointer down on the centre button, with the finger that pressed it.</summary>
    public void OnPointerDown(int fingerId)
    {
        isHoldingTouch = true;
        startTouchTime = Time.GameTime;
        clickedID = fingerId;
        ShowWeaponCircle();
    }

    public void OnPointerDown(PointerEventData eventData) => OnPointerDown(eventData.PointerId);

    public void OnPointerUp(int fingerId)
    {
        isHoldingTouch = false;
        deltaTouchTime = Time.GameTime - startTouchTime;
    }

    public void ShowWeaponCircle()
    {
        weaponButtonsParent?.SetActive(true);
        foreach (var item in objectToDisable)
        {
            if (!item.ActiveSelf)
                continue;
            item.SetActive(false);
            wasQuestPanelOpened = true;
        }
    }

    public void HideWeaponCircle()
    {
        weaponButtonsParent?.SetActive(false);
        if (!wasQuestPanelOpened)
            return;
        foreach (var item in objectToDisable)
            item.SetActive(true);
        wasQuestPanelOpened = false;
    }

    /// <summary>One frame of the finger that pressed the centre, looked up by its id, at a point of the wheel's local space.</summary>
    public void Track(Vector2 localPoint, bool ended)
    {
        if (isHoldingTouch || isClicked)
            Hover(localPoint);
        if (!ended)
            return;
        OnWeaponButtonUp?.Invoke();
        var zone = ZoneOf(localPoint);
        if (deltaTouchTime > TimeToDetectHoldingTouch)
        {
            OnWeaponCircleDisabled?.Invoke();
        }
        else if (zone == Zone.Centre)
        {
            if (isClicked)
                OnWeaponCircleDisabled?.Invoke();
            else
                ShowWeaponCircle();
            isClicked = !isClicked;
        }
        else if (isClicked)
        {
            OnWeaponCircleDisabled?.Invoke();
            isClicked = false;
        }
        else if (zone == Zone.Outside)
        {
            OnWeaponCircleDisabled?.Invoke();
        }
    }

    protected override void Start()
    {
        var radius = circleButton.Alive() ? circleButton.Width / 2f : 0f;
        SetSizes(radius, weaponButtonFirst.Alive() ? weaponButtonFirst.Width : 0f);
        OnWeaponCircleDisabled += HideWeaponCircle;
    }

    protected override void OnDestroy() => OnWeaponCircleDisabled -= HideWeaponCircle;

    protected override void Update()
    {
        if (!mainRect.Alive())
            return;
        // The finger is found by its id: with the stick held by another finger its place in the list is not its id.
        if (isHoldingTouch || !isClicked)
        {
            if (clickedID >= 0 && PointerInput.TryGet(clickedID, out var touch) && touch.IsTouch)
                Follow(touch);
            return;
        }
        foreach (var pointer in PointerInput.Pointers)
        {
            if (pointer.IsTouch)
                Follow(pointer);
        }
    }

    private void Follow(PointerState touch)
    {
        var ended = touch.Phase == PointerPhase.Ended;
        if (ended && isHoldingTouch && touch.Id == clickedID)
            OnPointerUp(clickedID);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(mainRect!, touch.Position, out var local))
            Track(new Vector2(local.X, -local.Y), ended);
    }

    private void Hover(Vector2 localPoint)
    {
        if (ZoneOf(localPoint) == Zone.Ring)
            OnWeaponButtonHover?.Invoke(AngleOf(localPoint));
    }
}
