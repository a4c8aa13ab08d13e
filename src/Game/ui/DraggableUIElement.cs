using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>
/// A HUD element the player drags to a new place, kept inside the canvas. The offset is in canvas units, measured
/// from where the element was built, and is never clamped during a drag, so after dragging past an edge the pointer
/// must come back by the overshoot.
/// </summary>
public sealed class DraggableUIElement : Component, IHudElement, IBeginDragHandler, IDragHandler
{
    public string saveKey = "";
    public RectTransform? target;

    private Vector2 startPosition;
    private Vector2 offsetPosition;
    private Vector2? homePosition;
    private Canvas? canvas;

    public string SaveKey => saveKey;

    /// <summary>The canvas above the element, found on first use; without one the element turns itself off.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (canvas.Alive())
                return canvas;
            canvas = GetComponentInParent<Canvas>(includeInactive: true);
            if (canvas is null)
            {
                Log.Error("UI element could not find canvas");
                Enabled = false;
            }
            return canvas;
        }
    }

    /// <summary>Writing moves the element by the offset from where it stands, then keeps it inside the canvas.</summary>
    public Vector2 OffsetPosition
    {
        get => offsetPosition;
        set
        {
            if (!target.Alive())
            {
                offsetPosition = value;
                return;
            }
            homePosition ??= target.AnchoredPosition - offsetPosition;
            offsetPosition = value;
            target.CanvasPosition += value;
            BindToCanvas();
        }
    }

    public void SetSaveKey() => saveKey = GameObject.Name;

    /// <summary>
    /// A new drag goes on from the offset the element stands at, so a stored layout keeps every drag of the session,
    /// not only the last one; an overshoot of an earlier drag is dropped.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!target.Alive())
            return;
        homePosition ??= target.AnchoredPosition - offsetPosition;
        offsetPosition = target.AnchoredPosition - homePosition.Value;
        startPosition = target.CanvasPosition - offsetPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var found = Canvas;
        if (!target.Alive() || found is null)
            return;
        OffsetPosition = offsetPosition + eventData.Delta / found.ScaleFactor;
        target.CanvasPosition = startPosition + offsetPosition;
        BindToCanvas();
    }

    public void BindToCanvas()
    {
        var found = Canvas;
        if (!target.Alive() || found is null)
            return;
        var r = target.Rect;
        var c = found.UnitRect;
        var p = target.CanvasPosition;
        if (r.XMin + p.X < c.XMin)
            p.X = c.XMin - r.XMin;
        if (r.XMax + p.X > c.XMax)
            p.X = c.XMax - r.XMax;
        if (r.YMin + p.Y < c.YMin)
            p.Y = c.YMin - r.YMin;
        if (r.YMax + p.Y > c.YMax)
            p.Y = c.YMax - r.YMax;
        target.CanvasPosition = p;
    }
}
