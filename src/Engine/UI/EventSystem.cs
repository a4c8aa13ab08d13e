/*
 * Each Update runs Process, which refreshes the canvases, collects the drawn items once and tests
 * each pointer against that list. A PointerEventData per pointer id carries the enter, press and
 * drag state from frame to frame, through MoveOver, Press, Drag and Release in that order.
 * Handlers are found and called through ExecuteEvents, which climbs from the hit object to its
 * parents. The lists items and hits are reused buffers, and hits holds the result for the pointer
 * tested last.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// Turns the pointers and keys of each frame into interface events: enter and exit, down, up and click on the
/// topmost element, drags past a threshold, wheel scrolls, and the keyboard focus. The first enabled one is current.
/// </summary>
public sealed class EventSystem : Component
{
    private static EventSystem? current;

    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly List<CanvasItem> items = [];
    private readonly List<RaycastResult> hits = [];

    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public float dragThreshold = 10f;

    public static EventSystem? Current => current.Alive() && current.IsActiveAndEnabled ? current : null;

    /// <summary>The element with the keyboard focus, or none.</summary>
    public GameObject? SelectedGameObject { get; private set; }

    /// <summary>Every graphic under a screen point that can take the pointer, nearest first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        // A list of its own keeps a handler that calls this during Process from overwriting the
        // items being tested. Each call walks the canvases anew.
        var items = new List<CanvasItem>();
        Canvas.ForceUpdateCanvases();
        CanvasTraversal.CollectAll(items);
        Hit(items, screenPoint, results);
    }

    private static void Hit(List<CanvasItem> items, Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        // Items come bottom first, so reading them backwards puts the topmost hit at index 0,
        // which Process relies on.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.raycastTarget && item.BlocksRaycasts && item.Contains(screenPoint)
                && (item.Clip is not { } clip || clip.Contains(screenPoint)))
                results.Add(new RaycastResult(item.Graphic.GameObject, item.Graphic));
        }
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (SelectedGameObject == selected)
            return;
        var previous = SelectedGameObject;
        // Stored before the calls, so both handlers already see the new focus.
        SelectedGameObject = selected;
        ExecuteEvents.Execute<ISelectHandler>(previous, static h => h.OnDeselect());
        ExecuteEvents.Execute<ISelectHandler>(selected, static h => h.OnSelect());
    }

    /// <summary>Handles this frame's pointers; runs in the update step.</summary>
    public void Process()
    {
        if (PointerInput.Pointers.Count == 0)
            return;
        Canvas.ForceUpdateCanvases();
        CanvasTraversal.CollectAll(items);
        foreach (var state in PointerInput.Pointers)
        {
            // The data outlives the press and is reused when the same id comes back.
            if (!pointers.TryGetValue(state.Id, out var data))
                pointers[state.Id] = data = new PointerEventData(state.Id);
            data.Position = state.Position;
            data.Delta = state.Delta;
            Hit(items, state.Position, hits);
            var top = hits.Count > 0 ? hits[0].GameObject : null;
            if (state.IsTouch || state.Id == PointerInput.MouseId)
                MoveOver(data, top);
            if (state.Phase == PointerPhase.Began)
                Press(data, top);
            if (data.IsPressed && state.IsPressed)
                Drag(data);
            if (state.Phase == PointerPhase.Ended && data.IsPressed)
                Release(data, top);
            if (state.Id == PointerInput.MouseId && PointerInput.WheelDelta != 0f)
            {
                data.ScrollDelta = PointerInput.WheelDelta;
                ExecuteEvents.ExecuteHierarchy<IScrollHandler>(top, h => h.OnScroll(data));
            }
            // A lifted finger no longer hovers, so it leaves everything. This comes after Release,
            // so up and click arrive before the exit.
            if (state.Id != PointerInput.MouseId && !state.IsPressed)
                MoveOver(data, null);
        }
    }

    protected override void OnEnable()
    {
        // A later system does not displace one that is still active.
        if (!current.Alive() || !current.IsActiveAndEnabled)
            current = this;
    }

    protected override void OnDisable()
    {
        if (current == this)
            current = null;
    }

    protected internal override void Update() => Process();

    /// <summary>
    /// Sends exits and enters just for the part of the tree that changed. Going from one button's
    /// label to another button in the same panel exits the label and its button and enters the new
    /// button, while the panel hears nothing.
    /// </summary>
    private static void MoveOver(PointerEventData data, GameObject? top)
    {
        // A destroyed element counts as none, so neither it nor its parents get an exit call.
        var previous = data.PointerEnter.Alive() ? data.PointerEnter : null;
        if (previous == top)
            return;
        var common = CommonAncestor(previous, top);
        for (var t = previous?.Transform; t is not null && t != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, h => h.OnPointerExit(data));
        data.PointerEnter = top;
        for (var t = top?.Transform; t is not null && t != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(t.GameObject, h => h.OnPointerEnter(data));
    }

    /// <summary>
    /// Gives null when either side is missing or the trees differ, and MoveOver then walks up to
    /// the root.
    /// </summary>
    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
        {
            if (b is not null && b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    private void Press(PointerEventData data, GameObject? top)
    {
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Used = false;
        // Pressing where no parent handles selection passes null and so clears the focus.
        SetSelectedGameObject(ExecuteEvents.GetEventHandler<ISelectHandler>(top));
        // When nobody takes the down event, the would-be click target is remembered instead, so
        // Release can still match the click.
        data.PointerPress = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(top, h => h.OnPointerDown(data))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(top);
        data.RawPointerPress = top;
        // The drag target may be a parent of the pressed element, such as a scrolling area around
        // a button.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(top);
    }

    private void Drag(PointerEventData data)
    {
        if (!data.PointerDrag.Alive())
            return;
        // With the default threshold of 10, a press at (0, 0) becomes a drag at (6, 8), whose
        // distance is exactly 10.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= dragThreshold)
        {
            data.Dragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            // When another object takes the drag, the pressed one gets its up event now and loses
            // the click. An object that takes both keeps its press, and a click can still follow.
            if (data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        // A pointer held still sends no drag calls; the frame that crosses the threshold can send
        // both begin and drag.
        if (data.Dragging && data.Delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private static void Release(PointerEventData data, GameObject? top)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(top);
        // A click needs the release to land on the same handler that took the press; elsewhere
        // that handler just gets the up event.
        if (data.PointerPress.Alive() && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(clickHandler, h => h.OnPointerClick(data));
        if (data.Dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        // Cleared last, because the handlers above still read this state.
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }
}
