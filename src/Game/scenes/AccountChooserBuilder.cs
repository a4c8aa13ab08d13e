/*
 * Builds the chooser in two layers: a holder that stays active and carries AccountChooserWindow,
 * and under it the full-screen root with the visible controls. Build registers the row template,
 * lays out the list, name field and buttons, hands them to the window component and wires the
 * clicks to it. It returns with only the root switched off, so the component can later show it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Scenes;

/// <summary>The hidden account chooser over a screen: the machine's accounts in a list, a name field with its add button, and cancel.</summary>
public static class AccountChooserBuilder
{
    public const string WindowName = "AccountChooser";
    public const string CreateButtonName = "CreateAccountButton";
    public const string CancelButtonName = "CancelAccountButton";

    private static readonly Vector2 size = new(640f, 520f);

    public static AccountChooserWindow Build(Transform parent)
    {
        Templates.Register(AccountChooserWindow.RowTemplate, BuildRow);
        // the chooser stays awake on a holder of its own while its window is hidden, so the sign-in finds it
        var holder = new GameObject(WindowName + "Host", parent);
        RectTransform.Of(holder).Stretch();
        var root = UiBuilder.Fullscreen(WindowName, holder.Transform, MenuWidgets.Dim).GameObject;
        var panel = UiBuilder.Panel("Panel", root.Transform, new Vector2(0.5f, 0.5f), size, UiBuilder.PanelColor);
        var heading = UiBuilder.LocalizedLabel("Title", panel.Transform, "AccountChooser_Title", 32f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        // The bottom inset is 520 - 70 = 450, which leaves the heading a strip from 24 to 70 below
        // the panel's top.
        RectTransform.Of(heading.GameObject).Stretch(30f, 24f, 30f, size.Y - 70f);
        var rows = SocialWidgets.List("Accounts", panel.Transform, 30f, 80f, 30f, 200f);

        // Offsets place the centre: 210 less half of 360 puts the left edge 30 from the panel's
        // side, and the add button's -135 with half of 210 leaves the same 30 on the right.
        var field = UiBuilder.Panel("NewAccountName", panel.Transform, new Vector2(0f, 1f), new Vector2(360f, 56f), MenuWidgets.FieldColor, new Vector2(210f, -150f));
        var input = field.GameObject.AddComponent<InputField>();
        input.textComponent = UiBuilder.Label("Text", field.Transform, 24f, TextAnchor.MiddleLeft, Color.White);
        RectTransform.Of(input.textComponent.GameObject).Stretch(14f, 0f, 14f, 0f);
        // The limit comes from the window class, so the field and the code that takes the name
        // share one value.
        input.characterLimit = AccountChooserWindow.MaxNameLength;
        var hint = UiBuilder.LocalizedLabel("Placeholder", field.Transform, "AccountChooser_NamePlaceholder", 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
        RectTransform.Of(hint.GameObject).Stretch(14f, 0f, 14f, 0f);
        input.placeholder = hint;
        input.targetGraphic = field;
        var create = UiBuilder.Button(CreateButtonName, panel.Transform, new Vector2(1f, 1f), new Vector2(210f, 56f), new Vector2(-135f, -150f),
            "AccountChooser_Add", new Color(0.2f, 0.5f, 0.3f));
        var cancel = UiBuilder.Button(CancelButtonName, panel.Transform, new Vector2(0.5f, 1f), new Vector2(240f, 56f), new Vector2(0f, -56f),
            "AccountChooser_Cancel", MenuWidgets.ButtonColor);

        var chooser = holder.AddComponent<AccountChooserWindow>();
        chooser.window = root;
        chooser.rows = rows;
        chooser.newAccountName = input;
        create.OnClick += chooser.OnCreateButton;
        cancel.OnClick += chooser.OnCancelButton;
        // Only the root is hidden; switching off the holder would put the chooser component to
        // sleep as well.
        root.SetActive(false);
        return chooser;
    }

    private static void BuildRow(GameObject row)
    {
        SocialWidgets.Row(row);
        SocialWidgets.RowLabel("Name", row.Transform, 20f, 20f, 24f);
        // The installer's pass over a scene reaches only buttons that exist at that moment, so a
        // row brings its own click sound.
        ButtonSoundsInstaller.Add(row.AddComponent<Button>());
    }
}
