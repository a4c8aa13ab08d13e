/*
 * Builds the menu's shared UI pieces through static calls that keep no state between them.
 * PlaceholderWindow is put together from Window, ComingSoonNote and CloseButton, and
 * PlaceholderPanel from MainArea and ComingSoonNote, while Slider and Dropdown start from the same
 * right-half Control. Positions count from the top left with y growing downward, so an anchor y of
 * 1 is the bottom edge and a negative offset lifts a widget up from it. Stretch takes its margins
 * as left, top, right, bottom. Placeholder screens are returned switched off; the other pieces
 * stay active and their caller decides when they show.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's widgets: windows, placeholder screens, badge dots, sliders, switches and dropdowns.</summary>
internal static class MenuWidgets
{
    public static readonly Color ButtonColor = new(0.2f, 0.21f, 0.24f);
    public static readonly Color FieldColor = new(0.1f, 0.11f, 0.12f);
    /// <summary>
    /// Partly transparent, so the menu stays visible in the dark behind an open window.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.65f);
    public static readonly Color Muted = new(0.62f, 0.63f, 0.66f);

    /// <summary>A muted note in the middle of a list's frame, shown while the list is empty.</summary>
    public static EmptyListNote EmptyNote(Transform frame, string key, Transform? content, params TextLabel[] lines)
    {
        // Only the label is shown and hidden. The EmptyListNote component goes on the frame
        // instead, so hiding the label does not switch off the component that has to bring it
        // back.
        var label = UiBuilder.LocalizedLabel("EmptyNote", frame, key, 20f, TextAnchor.MiddleCenter, Muted);
        label.raycastTarget = false;
        RectTransform.Of(label.GameObject).Stretch(16f, 8f, 16f, 8f);
        // Moved before the frame's other children, so that list content is drawn over the note and
        // not under it.
        label.Transform.SetAsFirstSibling();
        var note = frame.GameObject.AddComponent<EmptyListNote>();
        // May be null; the lines are then what the note has to go by.
        note.content = content;
        note.lines = lines;
        note.note = label.GameObject;
        return note;
    }

    /// <summary>A window over everything: a dimmed screen that catches stray clicks, a panel and its title.</summary>
    public static (GameObject Root, Transform Panel) Window(string name, Transform parent, string titleKey, Vector2 size)
    {
        // The panel is a child of the dimmed screen, so switching Root alone shows or hides the
        // whole window. Callers put content on Panel and window-wide components on Root, which is
        // still active when returned.
        var root = UiBuilder.Fullscreen(name, parent, Dim).GameObject;
        var panel = UiBuilder.Panel("Panel", root.Transform, new Vector2(0.5f, 0.5f), size, UiBuilder.PanelColor);
        // Lies on the panel's top edge: with a height of 4 and its centre 2 below the edge, it
        // covers 0 to 4.
        var stripe = UiBuilder.Panel("Stripe", panel.Transform, new Vector2(0.5f, 0f), new Vector2(size.X, 4f), UiBuilder.Blood, new Vector2(0f, 2f));
        stripe.raycastTarget = false;
        root.AddComponent<WindowStripe>().stripe = stripe.GameObject;
        var title = UiBuilder.LocalizedLabel("Title", panel.Transform, titleKey, 34f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Stretch(24f, 26f, 24f, 0f);
        return (root, panel.Transform);
    }

    /// <summary>A window for a screen still to come: its title, a note and a close button; the back key closes it too.</summary>
    public static GameObject PlaceholderWindow(string name, Transform parent, string titleKey, GameObject returnTo)
    {
        var (root, panel) = Window(name, parent, titleKey, new Vector2(620f, 320f));
        ComingSoonNote(panel);
        CloseButton(root, panel, returnTo, -56f);
        // Switched off last, once the button and the back handling are wired; whoever opens the
        // window activates the returned root.
        root.SetActive(false);
        return root;
    }

    /// <summary>The close button at a window's foot; it and the back key return to the given panel.</summary>
    public static Button CloseButton(GameObject window, Transform panel, GameObject returnTo, float bottomOffset)
    {
        // The anchor is the panel's bottom edge, so bottomOffset has to be negative to keep the
        // button inside. With -56 and a height of 60 it covers 26 to 86 above the edge.
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 60f), new Vector2(0f, bottomOffset), "Menu_Close", UiBuilder.Blood);
        // Sits on the window's root, the object that is switched on and off, and the click runs
        // the same OnGoBack that the component itself offers.
        var back = window.AddComponent<GoBackInMenu>();
        back.prevPanel = returnTo;
        back.backButton = close.GameObject;
        close.OnClick += back.OnGoBack;
        return close;
    }

    /// <summary>A main panel for a screen still to come, with its heading and a back button to the main panel.</summary>
    public static GameObject PlaceholderPanel(string name, Transform parent, string titleKey, GameObject mainPanel)
    {
        var panel = MainArea(name, parent);
        var heading = UiBuilder.LocalizedLabel("Heading", panel.transform, titleKey, 44f, TextAnchor.UpperLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(heading.GameObject).Stretch(60f, 40f, 60f, 0f);
        var card = UiBuilder.Panel("Card", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(760f, 300f), UiBuilder.PanelColor);
        ComingSoonNote(card.Transform);
        // Anchored bottom left: a centre at 170 and a width of 220 put its left edge at 60, in
        // line with the heading's left margin.
        var button = UiBuilder.Button("BackButton", panel.transform, new Vector2(0f, 1f), new Vector2(220f, 60f), new Vector2(170f, -60f), "Menu_Back", ButtonColor);
        var back = panel.gameObject.AddComponent<GoBackInMenu>();
        back.prevPanel = mainPanel;
        back.backButton = button.GameObject;
        button.OnClick += back.OnGoBack;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The area under the top bar where a main panel lies.</summary>
    public static (GameObject gameObject, Transform transform) MainArea(string name, Transform parent)
    {
        // Stretched over the whole parent except for a strip of TopBarHeight at the top, so the
        // panel never covers the bar.
        var panel = new GameObject(name, parent);
        RectTransform.Of(panel).Stretch(0f, MainMenuScene.TopBarHeight, 0f, 0f);
        return (panel, panel.Transform);
    }

    /// <summary>A root badge node with its dot at the button's top-right corner.</summary>
    public static NotificationNode Badge(Transform button)
    {
        // With a size of 30 and its centre 6 inside the corner, the dot sticks out 9 beyond the
        // button's top and right edges.
        var dotObject = UiBuilder.Panel("NotificationDot", button, new Vector2(1f, 0f), new Vector2(30f, 30f), UiBuilder.Blood, new Vector2(-6f, 6f));
        dotObject.type = ImageType.Filled;
        dotObject.fillMethod = FillMethod.Radial360;
        // Lets a click on the dot reach the button under it.
        dotObject.raycastTarget = false;
        var count = UiBuilder.Label("Count", dotObject.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        var dot = dotObject.GameObject.AddComponent<NotificationViewDot>();
        dot.text = count;
        // The node goes on the button and the view on the dot, so the node stays active when its
        // dot is hidden.
        var node = button.GameObject.AddComponent<NotificationNode>();
        node.notificationDot = dot;
        return node;
    }

    /// <summary>
    /// Builds a slider in the right half of its parent. Fill and handle ignore the pointer, so
    /// presses land on the track, the object that carries the Slider component.
    /// </summary>
    public static Slider Slider(string name, Transform parent, float min, float max)
    {
        var track = Control(name, parent, FieldColor);
        // Control makes fields 44 high; the track is thinned to 14, the height of the handle.
        RectTransform.Of(track.GameObject).SetHeight(14f);
        var fill = new GameObject("Fill", track.Transform).AddComponent<Image>();
        fill.color = UiBuilder.Blood;
        fill.raycastTarget = false;
        var handle = new GameObject("Handle", track.Transform).AddComponent<Image>();
        RectTransform.Of(handle.GameObject).SizeDelta = new Vector2(26f, 14f);
        handle.color = UiBuilder.Pale;
        handle.raycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.fillRect = RectTransform.Of(fill.GameObject);
        slider.handleRect = RectTransform.Of(handle.GameObject);
        slider.targetGraphic = handle;
        return slider;
    }

    /// <summary>
    /// Builds a switch flush with its parent's right edge: the box is 40 wide and centred 20 inside
    /// it. The 26 wide mark leaves a border of 7 on each side.
    /// </summary>
    public static Toggle Toggle(string name, Transform parent)
    {
        var box = UiBuilder.Panel(name, parent, new Vector2(1f, 0.5f), new Vector2(40f, 40f), FieldColor, new Vector2(-20f, 0f));
        var check = UiBuilder.Panel("Checkmark", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(26f, 26f), UiBuilder.Blood);
        check.raycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        // The toggle shows or hides this mark to match its state, while the box stays visible as
        // the click target.
        toggle.graphic = check;
        return toggle;
    }

    /// <summary>
    /// Builds a dropdown in the right half of its parent, with the caption on the left and an arrow
    /// on the right.
    /// </summary>
    public static Dropdown Dropdown(string name, Transform parent)
    {
        var field = Control(name, parent, ButtonColor);
        var caption = UiBuilder.Label("Label", field.Transform, 20f, TextAnchor.MiddleLeft, Color.White);
        // The right margin of 36 keeps the caption clear of the arrow, which ends 14 from the edge
        // and so has 22 to itself, its font size.
        RectTransform.Of(caption.GameObject).Stretch(14f, 0f, 36f, 0f);
        caption.wrap = false;
        var arrow = UiBuilder.Label("Arrow", field.Transform, 22f, TextAnchor.MiddleRight, Muted);
        RectTransform.Of(arrow.GameObject).Stretch(0f, 0f, 14f, 0f);
        arrow.Text = "v";
        var dropdown = field.GameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.itemFontSize = 20f;
        return dropdown;
    }

    /// <summary>
    /// Makes the coloured field under sliders and dropdowns. The anchors run from the parent's
    /// middle to its right edge, and a width delta of 0 adds nothing to that span: in a row 800
    /// wide the field covers 400 to 800. The left half stays free for a caption.
    /// </summary>
    private static Image Control(string name, Transform parent, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        var rect = RectTransform.Of(image.GameObject);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(0f, 44f);
        image.color = color;
        return image;
    }

    /// <summary>
    /// The bottom margin of 110 keeps the text above a window's close button, whose top is 86 above
    /// the edge when placed at -56.
    /// </summary>
    private static void ComingSoonNote(Transform panel)
    {
        var note = UiBuilder.LocalizedLabel("Note", panel, "Menu_ComingSoon", 26f, TextAnchor.MiddleCenter, Muted);
        RectTransform.Of(note.GameObject).Stretch(30f, 70f, 30f, 110f);
    }
}
