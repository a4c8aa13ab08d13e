/*
 * Converts a click from screen coordinates to its own rectangle's local frame, stores the point
 * and passes it to onClick subscribers.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>Reports where its rectangle was tapped, in the rectangle's own frame.</summary>
public sealed class ClickPointOnField : Component, IPointerClickHandler
{
    public Vector2 lastClickPos;

    private RectTransform? thisRectangle;

    public event Action<Vector2>? onClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A click before Awake has cached the rectangle, or one that cannot be converted, leaves
        // lastClickPos as it was.
        if (thisRectangle is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(thisRectangle, eventData.Position, out var local))
            return;
        lastClickPos = local;
        onClick?.Invoke(local);
    }

    protected override void Awake() => thisRectangle = RectTransform.Of(GameObject);
}
