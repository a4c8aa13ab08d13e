using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Player;

/// <summary>A fire button: reports press and release, and remembers the finger so the camera can follow it.</summary>
public sealed class ShootButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public event Action<bool>? Event;
    public Action<bool>? OnWeaponTypeChange;

    public int PointerId { get; private set; } = -1;

    public void OnPointerDown(PointerEventData eventData)
    {
        PointerId = eventData.PointerId;
        Event?.Invoke(true);
    }

    public void OnDrag(PointerEventData eventData) => Event?.Invoke(true);

    public void OnPointerUp(PointerEventData eventData)
    {
        PointerId = -1;
        Event?.Invoke(false);
    }
}
