using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the pieces the friends, ranking and gift windows share: scrolling lists, rows, small buttons and overlays.</summary>
internal static class SocialWidgets
{
    public const float RowHeight = 56f;

    public static readonly Color RowColor = new(0.19f, 0.2f, 0.23f);

    /// <summary>The close button at the foot of a window; it and the back key lead back to the panel it came from.</summary>
    public static void CloseButton(GameObject window, Transform panel, GameObject returnTo)
    {
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(0.5f, 1f), new Vector2(240f, 56f), new Vector2(0f, -46f), "Menu_Close", UiBuilder.Blood);
        var back = window.AddComponent<GoBackInMenu>();
        back.prevPanel = returnTo;
        back.backButton = close.GameObject;
        close.OnClick += back.OnGoBack;
    }

    /// <summary>A scrolling list placed in its parent's rectangle; rows added under the returned content stack downwards.</summary>
    public static Transform List(string name, Transform parent, float left, float top, float right, float bottom)
    {
        var view = UiBuilder.Fullscreen(name, parent, MenuWidgets.FieldColor);
        RectTransform.Of(view.GameObject).Stretch(left, top, right, bottom);
        view.GameObject.AddComponent<Mask>();
        var content = new GameObject("Content", view.Transform);
        var rect = RectTransform.Of(content);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6f;
        layout.padding = new RectOffset(6, 6, 6, 6);
        layout.childForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = rect;
        return content.Transform;
    }

    /// <summary>A row's background with its height for the list's layout.</summary>
    public static Image Row(GameObject root, float height = RowHeight)
    {
        var background = root.AddComponent<Image>();
        background.color = RowColor;
        RectTransform.Of(root).SizeDelta = new Vector2(0f, height);
        root.AddComponent<LayoutElement>().preferredHeight = height;
        return background;
    }

    /// <summary>A label stretched over part of a row, from its left edge.</summary>
    public static RichText RowLabel(string name, Transform row, float left, float right, float size = 22f)
    {
        var label = UiBuilder.Label(name, row, size, TextAnchor.MiddleLeft, Color.White);
        RectTransform.Of(label.GameObject).Stretch(left, 0f, right, 0f);
        label.wrap = false;
        return label;
    }

    /// <summary>A small button at the right end of a row, counted from the right edge.</summary>
    public static Button RowButton(string name, Transform row, float fromRight, float width, string key, Color color)
    {
        var button = UiBuilder.Button(name, row, new Vector2(1f, 0.5f), new Vector2(width, RowHeight - 14f), new Vector2(-fromRight - width / 2f, 0f), key, color);
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 18f;
        return button;
    }

    /// <summary>A small row button whose text is shown as it stands, not looked up.</summary>
    public static (Button Button, RichText Label) PlainRowButton(string name, Transform row, float fromRight, float width, string text, Color color)
    {
        var image = UiBuilder.Panel(name, row, new Vector2(1f, 0.5f), new Vector2(width, RowHeight - 14f), color, new Vector2(-fromRight - width / 2f, 0f));
        var label = UiBuilder.Label("Label", image.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        label.Text = text;
        return (image.GameObject.AddComponent<Button>(), label);
    }

    /// <summary>A box over the window with a text and one or two buttons; the returned label holds the text.</summary>
    public static (GameObject Root, RichText Text) Overlay(string name, Transform window, Vector2 size)
    {
        var root = UiBuilder.Fullscreen(name, window, MenuWidgets.Dim).GameObject;
        var box = UiBuilder.Panel("Box", root.Transform, new Vector2(0.5f, 0.5f), size, UiBuilder.PanelColor);
        UiBuilder.Panel("Stripe", box.Transform, new Vector2(0.5f, 0f), new Vector2(size.X, 4f), UiBuilder.Blood, new Vector2(0f, 2f)).raycastTarget = false;
        var text = UiBuilder.Label("Text", box.Transform, 26f, TextAnchor.MiddleCenter, Color.White);
        RectTransform.Of(text.GameObject).Stretch(24f, 20f, 24f, 90f);
        root.SetActive(false);
        return (root, text);
    }

    /// <summary>A message box over the window, closed by its OK button.</summary>
    public static MessageBoxPanel MessageBox(Transform parent, string name)
    {
        var (box, text) = Overlay(name, parent, new Vector2(560f, 240f));
        var messageBox = box.AddComponent<MessageBoxPanel>();
        messageBox.errorMessageHolder = text;
        OverlayButton(box, "OkButton", "Friends_Ok", 0f, UiBuilder.Blood).OnClick += () => box.SetActive(false);
        return messageBox;
    }

    /// <summary>A one-line text box in the middle of an overlay, with an optional hint shown while it is empty.</summary>
    public static InputField TextField(GameObject overlay, int characterLimit, string? placeholderKey = null)
    {
        var field = UiBuilder.Panel("NicknameField", overlay.Transform.Find("Box")!, new Vector2(0.5f, 0.5f), new Vector2(480f, 56f), MenuWidgets.FieldColor, new Vector2(0f, -10f));
        var input = field.GameObject.AddComponent<InputField>();
        input.textComponent = UiBuilder.Label("Text", field.Transform, 24f, TextAnchor.MiddleLeft, Color.White);
        RectTransform.Of(input.textComponent.GameObject).Stretch(14f, 0f, 14f, 0f);
        input.characterLimit = characterLimit;
        if (placeholderKey is not null)
        {
            var hint = UiBuilder.LocalizedLabel("Placeholder", field.Transform, placeholderKey, 24f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
            RectTransform.Of(hint.GameObject).Stretch(14f, 0f, 14f, 0f);
            input.placeholder = hint;
        }
        return input;
    }

    public static Button OverlayButton(GameObject overlay, string name, string key, float x, Color color) =>
        UiBuilder.Button(name, overlay.Transform.Find("Box")!, new Vector2(0.5f, 1f), new Vector2(200f, 56f), new Vector2(x, -48f), key, color);
}
