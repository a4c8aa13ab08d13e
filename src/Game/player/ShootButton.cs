using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Player;

/// <summary>A fire button: reports press and release, and remembers the finger so the camera can follow it.</summary>
public sealed class ShootButton : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public ButtonIconChanger? iconChanger;

    private ButtonIconChanger? boundIcon;

    public event Action<bool>? Event;
    public event Action<bool>? OnWeaponTypeChange;

    public int PointerId { get; private set; } = -1;

    /// <summary>Tells the button's icon whether the held weapon is a melee one.</summary>
    public void ChangeWeaponType(bool isMelee) => OnWeaponTypeChange?.Invoke(isMelee);

    protected override void OnEnable()
    {
        boundIcon = iconChanger;
        if (boundIcon.Alive())
            OnWeaponTypeChange += boundIcon.ChangeIcon;
    }

    protected override void OnDisable()
    {
        if (boundIcon is not null)
            OnWeaponTypeChange -= boundIcon.ChangeIcon;
        boundIcon = null;
    }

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
