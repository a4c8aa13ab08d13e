using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the layout editor of the on-foot controls: a button on the HUD opens it, a handle over each control drags
/// that control, and Done stores the layout, which the HUD applies again whenever it is built.
/// </summary>
internal static class HudLayoutBuilder
{
    private static readonly Color handleColor = new(0.95f, 0.75f, 0.2f, 0.35f);
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.62f);

    public static HudLayoutEditor Build(Transform hudRoot, IEnumerable<GameObject> movableControls)
    {
        var positions = hudRoot.GameObject.AddComponent<MobileControlsPositionController>();
        var editor = hudRoot.GameObject.AddComponent<HudLayoutEditor>();
        editor.positions = positions;
        foreach (var control in movableControls)
            editor.handles.Add(Handle(control));

        // below the quests button, in the same look
        var open = UiBuilder.Button("HudLayoutButton", hudRoot, Vector2.Zero, new Vector2(140f, 42f), new Vector2(86f, 256f), "Hud_Layout", glass);
        open.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        open.OnClick += editor.Open;
        editor.openButton = open.GameObject;

        var panel = UiBuilder.Panel("HudLayoutPanel", hudRoot, new Vector2(0.5f, 0.5f), new Vector2(620f, 120f), UiBuilder.PanelColor, new Vector2(0f, -130f));
        var hint = UiBuilder.Element("Hint", panel.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 40f), new Vector2(0f, 28f));
        UiBuilder.LocalizedLabel("Text", hint.Transform, "Hud_LayoutHint", 22f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        var done = UiBuilder.Button("HudLayoutDoneButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(200f, 52f), new Vector2(0f, -36f), "Hud_LayoutDone", UiBuilder.Blood);
        done.OnClick += editor.Close;
        panel.GameObject.SetActive(false);
        editor.editPanel = panel.GameObject;
        return editor;
    }

    /// <summary>
    /// The handle covers its control and takes the press itself, so a drag moves the control without firing it.
    /// </summary>
    private static GameObject Handle(GameObject control)
    {
        var handle = UiBuilder.Fullscreen("LayoutHandle", control.Transform, handleColor);
        handle.GameObject.AddComponent<Button>();
        var draggable = handle.GameObject.AddComponent<DraggableUIElement>();
        draggable.target = RectTransform.Of(control);
        draggable.saveKey = control.Name;
        handle.GameObject.SetActive(false);
        return handle.GameObject;
    }
}
