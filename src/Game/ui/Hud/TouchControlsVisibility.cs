using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Hud;

/// <summary>
/// Follows what the player plays with and fades the on-screen touch controls out while the keyboard and mouse are in
/// use. A faded control still takes the pointer, so a touch anywhere, or a click where a control sits, brings them
/// back; a key or a click elsewhere fades them again.
/// </summary>
public sealed class TouchControlsVisibility : Component
{
    public List<GameObject> controls = [];

    private readonly List<CanvasGroup> groups = [];
    private readonly List<RaycastResult> hits = [];

    protected override void Awake()
    {
        foreach (var control in controls)
            groups.Add(control.GetComponent<CanvasGroup>() ?? control.AddComponent<CanvasGroup>());
        Apply();
    }

    protected override void Update()
    {
        foreach (var pointer in PointerInput.Pointers)
        {
            if (pointer.Phase != PointerPhase.Began || !pointer.IsPressed)
                continue;
            InputMode.Use(pointer.Id == PointerInput.MouseId && !IsOnAControl(pointer));
        }
        if (KeyboardInput.AnyKeyDown)
            InputMode.Use(true);
        Apply();
    }

    private bool IsOnAControl(PointerState pointer)
    {
        hits.Clear();
        EventSystem.RaycastAll(pointer.Position, hits);
        return hits.Count > 0 && controls.Exists(control => control.Alive() && hits[0].GameObject.Transform.IsChildOf(control.Transform));
    }

    private void Apply()
    {
        var alpha = InputMode.ShowsTouchControls ? 1f : 0f;
        foreach (var group in groups)
        {
            if (group.Alive())
                group.alpha = alpha;
        }
    }
}
