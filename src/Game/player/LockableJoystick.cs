/*
 * Turns one finger's drag into a movement vector of length 0 to 1, y up, which can stay at full
 * forward once the finger lifts. OnPointerDown claims the finger, each drag recomputes input,
 * handle, lock and icon from the finger's offset, and OnPointerUp zeroes the vector, then sets it
 * to straight up if the last drag left isLocked set. Readers poll Direction, so a standing lock
 * needs no further events.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Player;

/// <summary>
/// The movement stick: one finger drags the handle within the background, and a long drag straight up can lock it,
/// so the character keeps running forward after the finger lifts.
/// </summary>
public sealed class LockableJoystick : Component, IJoystick, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? background;
    public RectTransform? handle;
    public float handleRange = 1f;
    public float showLockDistance = 0.8f;
    public float lockDistance = 1.5f;
    /// <summary>
    /// Compared with the cosine of the drag's angle from straight up: 0.85 lets a drag lock within
    /// just under 32 degrees to either side.
    /// </summary>
    public float scalarThreshold = 0.85f;
    public Image? lockIcon;
    public bool isLocked;
    private bool canBeLocked = true;
    private int pointerId = -1;
    private Vector2 input;

    public float Horizontal => input.X;

    public float Vertical => input.Y;

    public Vector2 Direction => input;

    public bool IsHeld => pointerId != -1;

    /// <summary>Turning the lock off releases a standing lock, but never under a finger.</summary>
    public bool CanBeLocked
    {
        get => canBeLocked;
        set
        {
            canBeLocked = value;
            if (value || !isLocked || IsHeld)
                return;
            isLocked = false;
            Release();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld)
            return;
        pointerId = eventData.PointerId;
        isLocked = false;
        Drag(eventData.Position);
        // Anchored y grows downwards, as for the handle, so subtracting lifts the icon: a
        // background 200 high with lockDistance 1.5 puts it 150 units up.
        if (lockIcon is not null && background is not null)
            RectTransform.Of(lockIcon.GameObject).AnchoredPosition = background.AnchoredPosition - new Vector2(0f, background.Height * 0.5f * lockDistance);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerId)
            Drag(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != pointerId)
            return;
        pointerId = -1;
        Release();
        // Release leaves isLocked alone, so the last drag's verdict still stands here and can
        // bring the zeroed input back to full forward.
        if (isLocked)
            Engage();
    }

    /// <summary>The drag length in stick radii and its unit direction (y up) decide the input and the lock.</summary>
    public void Drag(float length, Vector2 direction)
    {
        // Only the input is capped; the lock uses the full length. Straight up, 1.6 radii gives
        // input (0, 1) and locks; sliding back to 1.2 unlocks but keeps the icon.
        input = direction * MathF.Min(length, 1f);
        PlaceHandle(input);
        isLocked = canBeLocked && length > lockDistance && Vector2.Dot(direction, Vector2.UnitY) > scalarThreshold;
        ShowLockIcon(canBeLocked && length > showLockDistance);
    }

    private void Drag(Vector2 screenPosition)
    {
        if (background is null)
            return;
        var rect = background.PixelRect;
        // The floor of one pixel keeps the division below defined while the background has no
        // width.
        var radius = MathF.Max(rect.Width * 0.5f, 1f);
        var offset = screenPosition - (rect.Position + rect.Size * 0.5f);
        var raw = new Vector2(offset.X, -offset.Y) / radius;
        var length = raw.Length();
        Drag(length, length > 0f ? raw / length : Vector2.Zero);
    }

    private void Release()
    {
        input = Vector2.Zero;
        PlaceHandle(input);
        ShowLockIcon(false);
    }

    private void Engage()
    {
        input = Vector2.UnitY;
        PlaceHandle(input);
        if (lockIcon is not null && background is not null)
            RectTransform.Of(lockIcon.GameObject).AnchoredPosition = background.AnchoredPosition;
        ShowLockIcon(true);
    }

    private void PlaceHandle(Vector2 direction)
    {
        if (handle is null || background is null)
            return;
        handle.AnchoredPosition = new Vector2(direction.X, -direction.Y) * background.Width * 0.5f * handleRange;
    }

    private void ShowLockIcon(bool show) => lockIcon?.GameObject.SetActive(show);
}
