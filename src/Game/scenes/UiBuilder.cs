/*
 * Creates fresh interface objects in code and returns the component that callers go on to
 * configure. Most pieces are layers over one another: Button and Circle start from Panel, Panel
 * from Element, and LocalizedLabel from Label. Anchors are fractions of the parent with y running
 * downwards, so (0.5, 1) is the middle of the bottom edge and a negative y offset moves up from
 * it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the common interface pieces of the scenes: canvases, panels, labels and buttons.</summary>
internal static class UiBuilder
{
    public static readonly Color Backdrop = new(0.07f, 0.08f, 0.09f);
    public static readonly Color PanelColor = new(0.14f, 0.15f, 0.17f, 0.97f);
    public static readonly Color Blood = new(0.78f, 0.16f, 0.12f);
    public static readonly Color Pale = new(0.9f, 0.9f, 0.88f);

    public static Canvas Canvas(string name)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        // The result is not needed; the call is made so that the canvas object has a rect for its
        // children to anchor to.
        RectTransform.Of(canvas.GameObject);
        return canvas;
    }

    /// <summary>
    /// Each call adds another root object and returns nothing, so a scene should call it once.
    /// </summary>
    public static void EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>An element placed by its centre relative to an anchor point of its parent.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var gameObject = new GameObject(name, parent);
        // The offset leads to the centre, so half the size counts towards the margin. A button of
        // 130 by 46 at anchor (1, 0) with offset (-85, 44) ends 20 from the right edge and 21 from
        // the top.
        RectTransform.Of(gameObject).Place(anchor, size, offset, new Vector2(0.5f, 0.5f));
        return gameObject;
    }

    /// <summary>
    /// The raycastTarget flag keeps its default here; callers that build mere decoration turn it
    /// off themselves.
    /// </summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default)
    {
        var image = Element(name, parent, anchor, size, offset).AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A round image: a panel drawn as a full radial fill.</summary>
    public static Image Circle(string name, Transform parent, Vector2 anchor, float size, Color color, Vector2 offset = default)
    {
        var image = Panel(name, parent, anchor, new Vector2(size), color, offset);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        return image;
    }

    /// <summary>
    /// Fills its parent, so it covers the screen only when the parent does.
    /// </summary>
    public static Image Fullscreen(string name, Transform parent, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        RectTransform.Of(image.GameObject).Stretch();
        image.color = color;
        return image;
    }

    /// <summary>
    /// The label fills its parent and the alignment places the text inside it; to give a text its
    /// own box, put it in an element of that size. The text is left for the caller to set.
    /// </summary>
    public static RichText Label(string name, Transform parent, float size, TextAnchor alignment, Color color, FontStyle style = FontStyle.Normal)
    {
        var label = new GameObject(name, parent).AddComponent<RichText>();
        RectTransform.Of(label.GameObject).Stretch();
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        label.fontStyle = style;
        return label;
    }

    /// <summary>A label that shows a localisation key's text in the current language.</summary>
    public static RichText LocalizedLabel(string name, Transform parent, string key, float size, TextAnchor alignment, Color color,
        FontStyle style = FontStyle.Normal)
    {
        var label = Label(name, parent, size, alignment, color, style);
        label.GameObject.AddComponent<LocalizedRichText>().key = key;
        return label;
    }

    /// <summary>
    /// The key is a localisation key, not the caption itself. No click handler is attached, so the
    /// caller adds its own to OnClick.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string key, Color color)
    {
        var image = Panel(name, parent, anchor, size, color, offset);
        var button = image.GameObject.AddComponent<Button>();
        LocalizedLabel("Label", image.Transform, key, 26f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        ButtonSoundsInstaller.Add(button);
        return button;
    }
}
