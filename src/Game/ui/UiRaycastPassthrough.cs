/*
 * Raycasts at the click's position, skips its own object and hands the same event data to the
 * first hit that yields a click handler. The event is then marked used and the loop ends, so one
 * click reaches one handler.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>An overlay that passes a click on itself to the first clickable element under it.</summary>
public sealed class UiRaycastPassthrough : Component, IPointerClickHandler
{
    private readonly List<RaycastResult> hits = [];
    private EventSystem? eventSystem;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventSystem.Alive())
            return;
        EventSystem.RaycastAll(eventData.Position, hits);
        foreach (var hit in hits)
        {
            if (hit.GameObject == GameObject)
                continue;
            // The hit object and its active descendants are tried first; the engine's own handler
            // lookup serves only when they have none.
            var handler = FirstClickHandlerBelow(hit.GameObject) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject);
            if (handler is null)
                continue;
            ExecuteEvents.Execute<IPointerClickHandler>(handler, h => h.OnPointerClick(eventData));
            eventData.Used = true;
            return;
        }
    }

    protected override void OnEnable() => eventSystem = EventSystem.Current;

    private static GameObject? FirstClickHandlerBelow(GameObject start)
    {
        if (ExecuteEvents.HasHandler<IPointerClickHandler>(start))
            return start;
        // Depth first in child order; an inactive child rules out its whole branch.
        foreach (var child in start.Transform.Children)
        {
            var found = child.GameObject.ActiveInHierarchy ? FirstClickHandlerBelow(child.GameObject) : null;
            if (found is not null)
                return found;
        }
        return null;
    }
}
