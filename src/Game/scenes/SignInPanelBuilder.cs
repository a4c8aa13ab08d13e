/*
 * Builds three separate pop-ups for the start screen, each on the canvas it is given and each
 * hidden when returned. Showing them is up to the caller. The sign-in panel and the update window
 * come back with their buttons unbound, so the caller must subscribe to them, while the message
 * box already closes itself.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The start screen's sign-in choice (guest or device account), the forced-update window and the online start-up's message box.</summary>
public static class SignInPanelBuilder
{
    public const string GuestButtonName = "GuestButton";
    public const string AccountButtonName = "AccountButton";

    /// <summary>The hidden panel with its two buttons; the caller binds them.</summary>
    public static (GameObject Panel, Button Guest, Button Account) BuildPanel(Canvas canvas)
    {
        var panel = UiBuilder.Panel("SignInPanel", canvas.Transform, new Vector2(0.5f, 0.55f), new Vector2(640f, 320f), UiBuilder.PanelColor);
        var heading = UiBuilder.LocalizedLabel("Title", panel.Transform, "SignIn_Title", 36f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        // The margins are left, top, right and bottom. In the 320 high panel the heading takes 28
        // to 90, which leaves room for the guest button at 118 to 182 and the account button at
        // 208 to 272.
        RectTransform.Of(heading.GameObject).Stretch(30f, 28f, 30f, 230f);
        var guest = UiBuilder.Button(GuestButtonName, panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(440f, 64f), new Vector2(0f, -10f),
            "SignIn_Guest", UiBuilder.Blood);
        var account = UiBuilder.Button(AccountButtonName, panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(440f, 64f), new Vector2(0f, 80f),
            "SignIn_Account", new Color(0.3f, 0.31f, 0.34f));
        panel.GameObject.SetActive(false);
        return (panel.GameObject, guest, account);
    }

    /// <summary>The hidden window that sends an outdated installation to the store.</summary>
    public static (GameObject Window, Button Update) BuildUpdateWindow(Canvas canvas)
    {
        // The window has a single button and no way to close it, so once shown it stays until
        // other code hides it.
        var panel = UiBuilder.Panel("UpdateWindow", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(760f, 300f), UiBuilder.PanelColor);
        var message = UiBuilder.LocalizedLabel("Message", panel.Transform, "Update_Required", 28f, TextAnchor.UpperCenter, UiBuilder.Pale);
        RectTransform.Of(message.GameObject).Stretch(40f, 40f, 40f, 110f);
        var update = UiBuilder.Button("UpdateButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(0f, -60f),
            "Update_Button", UiBuilder.Blood);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, update);
    }

    /// <summary>A hidden box with one text and a close button, drawn over everything else of the canvas.</summary>
    public static MessageBoxPanel BuildMessageBox(Canvas canvas)
    {
        var panel = UiBuilder.Panel("MessageBox", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(760f, 300f), UiBuilder.PanelColor);
        var box = panel.GameObject.AddComponent<MessageBoxPanel>();
        // A plain label is used instead of a localised one, because the text is not fixed here.
        // MessageBoxPanel gets the label through this field.
        box.errorMessageHolder = UiBuilder.Label("Message", panel.Transform, 26f, TextAnchor.UpperCenter, UiBuilder.Pale);
        RectTransform.Of(box.errorMessageHolder.GameObject).Stretch(40f, 40f, 40f, 110f);
        var close = UiBuilder.Button("CloseButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(0f, -60f),
            "MessageBox_Close", UiBuilder.Blood);
        // Closing only deactivates the panel, so the same box can be shown again with another
        // text.
        close.OnClick += () => panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return box;
    }
}
