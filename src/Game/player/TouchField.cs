using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Player;

/// <summary>The camera drag area: follows one finger and reports how far it moved this frame (y up).</summary>
public sealed class TouchField : Component, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 input;
    public int touchId = -1;

    public Vector2 Direction => input;

    /// <summary>Adopts a finger when none is followed (a fire press lends its finger this way).</summary>
    public void SetTouchid(int id)
    {
        if (touchId == -1)
            touchId = id;
    }

    public void OnPointerDown(PointerEventData eventData) => SetTouchid(eventData.PointerId);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != touchId)
            return;
        touchId = -1;
        input = Vector2.Zero;
    }

    protected override void Update()
    {
        if (touchId == -1)
            return;
        if (!PointerInput.TryGet(touchId, out var pointer))
        {
            touchId = -1;
            input = Vector2.Zero;
            return;
        }
        switch (pointer.Phase)
        {
            case PointerPhase.Moved:
                input = new Vector2(pointer.Delta.X, -pointer.Delta.Y);
                break;
            case PointerPhase.Stationary:
                input = Vector2.Zero;
                break;
            case PointerPhase.Ended:
                touchId = -1;
                input = Vector2.Zero;
                break;
        }
    }

    protected override void OnDisable()
    {
        touchId = -1;
        input = Vector2.Zero;
    }
}
