/*
 * Builds the profile window, the account manager behind its buttons, and the overlays those
 * buttons lead to. Build creates the window and manager first, hooks the manager's methods to the
 * buttons, then makes the overlays and stores them in the manager's fields. The overlays are
 * children of the given root and not of the profile window, so hiding the window does not hide
 * them. The message box must be made before the name window, which copies a reference to it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The menu's profile window with the nickname and the account actions, and the boxes they open.</summary>
internal static class ProfileWindowBuilder
{
    private static readonly Vector2 size = new(620f, 560f);

    /// <summary>The profile window, closed, and its account manager; the top bar's profile button opens it through the navigator.</summary>
    public static (GameObject Window, AccountManager Accounts) Build(Transform root, GameObject returnTo)
    {
        var (window, panel) = MenuWidgets.Window("ProfileWindow", root, "Menu_Profile", size);
        var profile = window.AddComponent<PlayerProfileWindowController>();
        var nick = UiBuilder.Label("Nickname", panel, 32f, TextAnchor.MiddleCenter, UiBuilder.Pale, FontStyle.Bold);
        // The bottom inset is derived from the height so that the nickname keeps a 50-high strip,
        // from 80 to 130 below the top, even if the window height changes.
        RectTransform.Of(nick.GameObject).Stretch(24f, 80f, 24f, size.Y - 130f);
        nick.GameObject.AddComponent<DisplayPlayerNick>().text = nick;

        // The manager lives on its own object beside the window, so it stays active while the
        // profile window is closed.
        var manager = new GameObject("AccountManager", root).AddComponent<AccountManager>();
        manager.playerProfileWindowController = profile;
        // Paired by index with the keys below: entry i of one belongs to entry i of the other.
        // Insert, remove or reorder in both, and check the index tests for 1 and 3 in the loop.
        Action[] actions = [manager.OnChangeNickButton, manager.OnLinkAccountToGoogleButton, manager.OnSignOutButton, manager.OnDeleteAccountButton, manager.LoadPrivacyPolicyLink];
        string[] keys = ["Account_ChangeNickname", "Account_LinkAccount", "Account_SignOut", "Account_DeleteAccount", "Account_PrivacyPolicy"];
        for (var i = 0; i < keys.Length; i++)
        {
            // The object name comes from the key, so "Account_SignOut" gives "SignOutButton".
            // Offsets step by 64 for 54-high buttons, leaving gaps of 10, and run from 170 to 426.
            // Index 3, account deletion, gets the red colour.
            var button = UiBuilder.Button(keys[i].Replace("Account_", "", StringComparison.Ordinal) + "Button", panel, new Vector2(0.5f, 0f),
                new Vector2(360f, 54f), new Vector2(0f, 170f + i * 64f), keys[i], i == 3 ? UiBuilder.Blood : MenuWidgets.ButtonColor);
            button.OnClick += actions[i];
            if (i == 1)
                profile.linkToGoogleButton = button.GameObject;
        }
        SocialWidgets.CloseButton(window, panel, returnTo);

        // Has to come before ChooseNameWindow, which reads manager.messageBoxPanel while it
        // builds.
        manager.messageBoxPanel = SocialWidgets.MessageBox(root, "AccountMessageBox");
        manager.chooseNameWindowInMenu = ChooseNameWindow(root, manager);
        // Both fields refer to the same object, so showing or hiding the window through one
        // affects the other.
        manager.chooseNameWindow = manager.chooseNameWindowInMenu;
        manager.signOutGuestConfirmationWindow = Question(root, "SignOutGuestWindow", "Account_SignOutGuestQuestion", manager.OnConfirmSignOutButton, manager.OnSignOutCancelButton);
        manager.deleteAccountWindow = Question(root, "DeleteAccountWindow", "Account_DeleteQuestion", manager.OnDeleteAccountConfirmButton, manager.OnDeleteAccountCancelButton);
        // The profile controller shares the manager's confirmation window; no second one is made.
        profile.DeleteAccountConfirmationWidow = manager.deleteAccountWindow;
        manager.linkingAccountInProgress = Busy(root, "LinkingInProgress");
        manager.deleteAccountInProgress = Busy(root, "DeleteInProgress");
        window.SetActive(false);
        return (window, manager);
    }

    /// <summary>
    /// Also fills manager.chooseNameWindowController as a side effect, besides returning the
    /// window.
    /// </summary>
    private static GameObject ChooseNameWindow(Transform root, AccountManager manager)
    {
        var (box, text) = SocialWidgets.Overlay("ChooseNameWindow", root, new Vector2(560f, 300f));
        text.GameObject.AddComponent<LocalizedRichText>().key = "Account_ChooseName";
        // Of the box's 300 height, 20 above and 220 below are kept free, which leaves a 60-high
        // strip for the prompt over the input and buttons.
        RectTransform.Of(text.GameObject).Stretch(24f, 20f, 24f, 220f);
        var controller = box.AddComponent<ChooseNameWindowController>();
        controller.chooseNameWindow = box;
        var input = SocialWidgets.TextField(box, AccountManager.MaxNickNameLength);
        controller.nickInput = input;
        SocialWidgets.OverlayButton(box, "SaveNameButton", "Account_Save", -110f, UiBuilder.Blood).OnClick += controller.SaveNameClicked;
        var close = SocialWidgets.OverlayButton(box, "CloseNameButton", "Menu_Close", 110f, MenuWidgets.ButtonColor);
        // Closing only hides the box; the typed name is not passed on.
        close.OnClick += () => box.SetActive(false);
        controller.closePanelButton = close.GameObject;
        controller.messageBox = manager.messageBoxPanel;
        // A child of this box, so it disappears along with it.
        controller.loadingOverlay = Busy(box.Transform, "SavingName");
        manager.chooseNameWindowController = controller;
        return box;
    }

    /// <summary>
    /// The handlers are passed in and this helper adds no hiding of its own, so closing the box is
    /// up to them.
    /// </summary>
    private static GameObject Question(Transform root, string name, string key, Action yes, Action no)
    {
        var (box, text) = SocialWidgets.Overlay(name, root, new Vector2(560f, 260f));
        text.GameObject.AddComponent<LocalizedRichText>().key = key;
        SocialWidgets.OverlayButton(box, "YesButton", "Friends_Yes", -110f, UiBuilder.Blood).OnClick += yes;
        SocialWidgets.OverlayButton(box, "NoButton", "Friends_No", 110f, MenuWidgets.ButtonColor).OnClick += no;
        return box;
    }

    private static GameObject Busy(Transform root, string name)
    {
        // There are no buttons here, so the text may fill the box apart from its margins: 312 by
        // 100.
        var (box, text) = SocialWidgets.Overlay(name, root, new Vector2(360f, 140f));
        text.GameObject.AddComponent<LocalizedRichText>().key = "Account_Wait";
        RectTransform.Of(text.GameObject).Stretch(24f, 20f, 24f, 20f);
        return box;
    }
}
