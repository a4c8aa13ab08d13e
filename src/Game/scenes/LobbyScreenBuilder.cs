/*
 * Adds the lobby's secondary buttons to panels that other builders have already made. Build puts a
 * LobbyPanel component on the start panel, routes the friends and chat buttons to it, and then
 * gives each waiting panel a cancel button. The chat line and the waiting panels are looked up or
 * tested first, so a missing one is skipped. Build therefore has to run after the chat line and
 * the lobby controller's panels exist.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The lobby screen's buttons: friends beside Play, the chat through the lobby screen, and the ways out of the lobby's waiting panels.</summary>
internal static class LobbyScreenBuilder
{
    public static void Build(GameObject startPanel, LobbyController lobby, LoadingScreenController loadingScreen)
    {
        var panel = startPanel.AddComponent<LobbyPanel>();
        panel.menuChat = startPanel.GetComponentInChildren<MenuChatLineGUI>(includeInactive: true);
        panel.loadingScreen = loadingScreen;
        var friends = Small("LobbyFriendsButton", startPanel.Transform, "Menu_Friends", new Vector2(-420f, -50f));
        friends.OnClick += panel.OpenFriendsPanel;
        RoomTypeChooser(startPanel.Transform);
        // the chat preview's own button opens the chat through the lobby screen, so there is one chat button
        if (panel.menuChat.Alive() && panel.menuChat.Transform.Find("ChatButton")?.GetComponent<Button>() is { } chat)
        {
            // The old handler is removed before the new one is added; otherwise one click would
            // run both.
            chat.OnClick -= panel.menuChat.ShowMenuChat;
            chat.OnClick += panel.OpenChatPanel;
        }

        // Without a panels controller there is nothing to cancel, and the friends and chat buttons
        // above are already wired.
        if (lobby.GetComponent<LobbyPanelsController>() is not { } panels)
            return;
        if (panels.connectingPanel.Alive())
            Cancel(panels.connectingPanel.Transform).OnClick += lobby.OnCancelConnection;
        if (panels.quickJoinPanel.Alive())
            Cancel(panels.quickJoinPanel.Transform).OnClick += lobby.OnCancelQuickJoin;
        // This one leaves through the LobbyPanel component, whereas the two above call the lobby
        // controller.
        if (panels.creatingRoomProcessingPanel.Alive())
            Cancel(panels.creatingRoomProcessingPanel.Transform).OnClick += panel.GoBackToMenu;
    }

    /// <summary>
    /// The room-type chooser beside the friends button, built closed: nothing opens it and no room reads its choice,
    /// so the player is never offered a switch that changes nothing.
    /// </summary>
    private static void RoomTypeChooser(Transform parent)
    {
        var chooser = UiBuilder.Panel("FriendsRoomCreator", parent, new Vector2(0.5f, 0.5f), new Vector2(380f, 300f), UiBuilder.PanelColor);
        chooser.GameObject.SetActive(false);
        var creator = chooser.GameObject.AddComponent<FriendsRoomCreator>();
        var types = UiBuilder.Element("RoomTypes", chooser.Transform, new Vector2(0.5f, 1f), new Vector2(340f, 190f), new Vector2(0f, -105f));
        creator.toggleGroup = types.AddComponent<ToggleGroup>();
        foreach (var type in Enum.GetValues<RoomTypeEnum>())
        {
            // Rows are anchored to the bottom edge and stack upward by the enum's value: value 0
            // sits at -30 and value 1 at -92. Rows are 52 high, which leaves 10 between them.
            var row = UiBuilder.Element(type + "Room", types.Transform, new Vector2(0.5f, 1f), new Vector2(340f, 52f), new Vector2(0f, -30f - 62f * (int)type));
            var caption = UiBuilder.LocalizedLabel("Text", row.Transform, "Lobby_Room" + type, 22f, TextAnchor.MiddleLeft, UiBuilder.Pale);
            RectTransform.Of(caption.GameObject).Stretch(0f, 0f, 60f, 0f);
            var toggle = MenuWidgets.Toggle("Toggle", row.Transform);
            toggle.GameObject.AddComponent<RoomType>().roomType = type;
            toggle.Group = creator.toggleGroup;
            // Sets the starting choice without raising the toggle's change event.
            toggle.SetIsOnWithoutNotify(type == RoomTypeEnum.Public);
        }
        var loading = UiBuilder.Panel("LoadingPanel", chooser.Transform, new Vector2(0.5f, 0f), new Vector2(340f, 56f), UiBuilder.PanelColor, new Vector2(0f, 44f));
        UiBuilder.LocalizedLabel("Text", loading.Transform, "Lobby_CreatingRoom", 22f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        creator.loadingPanel = loading.GameObject;
    }

    private static Button Small(string name, Transform parent, string key, Vector2 offset)
    {
        // Anchor and pivot are both the lower right corner, so the offset gives the margins from
        // there. At -420 the friends button ends 20 left of Play, which is 340 wide and ends at
        // -60.
        var button = UiBuilder.Button(name, parent, Vector2.One, new Vector2(200f, 52f), offset, key, MenuWidgets.ButtonColor);
        RectTransform.Of(button.GameObject).Pivot = Vector2.One;
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        return button;
    }

    private static Button Cancel(Transform statusPanel)
    {
        // Centred 30 below the panel's bottom edge; at 44 high it hangs just outside the panel,
        // with a gap of 8.
        var button = UiBuilder.Button("CancelButton", statusPanel, new Vector2(0.5f, 1f), new Vector2(180f, 44f), new Vector2(0f, 30f), "Popup_Cancel", UiBuilder.Blood);
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        return button;
    }
}
