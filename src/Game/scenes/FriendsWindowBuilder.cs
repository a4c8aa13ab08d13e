/*
 * Builds the friends window once, closed, and registers three row templates that its lists refer
 * to by name. Build creates the friends monitor and a separate entry object beside the window,
 * then fills the window with tabs, lists and dialogs and stores each in a field of
 * FriendsPanelController. The tab, dialog and row buttons call straight into the controllers. Rows
 * are not made here: the template methods run on a given root object, and all three start from the
 * shared Row method. Positions are plain numbers measured against the window size.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The menu's friends window: tabs of friends and incoming requests, the add-friend box, the delete confirmation,
/// its message box, and the list of friends with their online status and join buttons.
/// </summary>
internal static class FriendsWindowBuilder
{
    /// <summary>
    /// These names tie two places together: Build registers a row builder under each, and a list
    /// carries the same name in friendPanelSingleLine.
    /// </summary>
    public const string FriendRowTemplate = "FriendRow";
    public const string RequestRowTemplate = "FriendRequestRow";
    public const string OnlineRowTemplate = "FriendOnlineRow";

    /// <summary>
    /// Also the base for the offsets of the title and the online column, so a change here moves
    /// them, while the tabs and row lists keep their fixed insets.
    /// </summary>
    private static readonly Vector2 size = new(1180f, 660f);
    private static readonly Color accept = new(0.2f, 0.5f, 0.3f);
    private static readonly Color chat = new(0.24f, 0.34f, 0.5f);

    /// <summary>The window, closed; the monitor of friends is made first so the lists find it when they wake.</summary>
    public static GameObject Build(Transform root, GameObject returnTo, Button friendsButton)
    {
        // Registered before the lists are created, so a list can ask for its rows as soon as it
        // wakes.
        Templates.Register(FriendRowTemplate, BuildFriendRow);
        Templates.Register(RequestRowTemplate, BuildRequestRow);
        Templates.Register(OnlineRowTemplate, BuildOnlineRow);
        var monitor = new GameObject("FriendsDatabaseMonitor").AddComponent<FriendsDatabaseMonitor>();

        var (window, panel) = MenuWidgets.Window("FriendsWindow", root, "Menu_Friends", size);
        var controller = window.AddComponent<FriendsPanelController>();
        // The entry hangs under the root and not under the window, so it stays active when the
        // window is closed and can open it.
        var entry = new GameObject("FriendsPanel", root).AddComponent<FriendsPanel>();
        entry.friendsPanel = window;
        entry.friendsDatabaseMonitor = monitor;

        controller.myFriendsButton = Tab(panel, "MyFriendsButton", "Friends_MyFriends", 0, controller.OnMyFriendsButton);
        controller.requestsButton = Tab(panel, "RequestsButton", "Friends_Requests", 1, controller.OnRequestsButton);
        controller.addFriendButton = Tab(panel, "AddFriendButton", "Friends_AddFriend", 2, controller.OnOptionsAddFriendButton);
        controller.tabTitleIcon = UiBuilder.Panel("TabIcon", panel, Vector2.Zero, new Vector2(40f, 40f), Color.White, new Vector2(306f, 104f));
        controller.tabTitleIcon.preserveAspect = true;
        controller.tabTitleIcon.raycastTarget = false;
        controller.myFriendsIcon = new Sprite(ItemIconsBuilder.Friends, 40f, 40f);
        controller.friendsIcon = new Sprite(ItemIconsBuilder.FriendRequests, 40f, 40f);
        controller.tabTitleText = UiBuilder.Label("TabTitle", panel, 28f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        // The insets run left, top, right, bottom. With a height of 660 the bottom inset is 536,
        // which leaves a strip 40 high centred at 104, level with the icon.
        RectTransform.Of(controller.tabTitleText.GameObject).Stretch(328f, 84f, 420f, size.Y - 124f);

        controller.myFriendsPanel = RowList(panel, "MyFriendsList", FriendListType.FriendList, FriendRowTemplate, "Friends_NoFriends");
        controller.friendsRequestsPanel = RowList(panel, "RequestsList", FriendListType.FriendRequestList, RequestRowTemplate, "Friends_NoRequests");
        // The friends button may carry no notification node; the null is then passed on, here and
        // to the requests badge.
        controller.friendsOnlineControllerUI = OnlineList(panel, friendsButton.GetComponent<NotificationNode>());
        RequestsBadge(entry.GameObject, controller.requestsButton.button!, monitor, friendsButton.GetComponent<NotificationNode>());

        SocialWidgets.CloseButton(window, panel, returnTo);

        AddFriendBox(panel, controller);
        DeleteBox(panel, controller);
        controller.messageBoxPanel = SocialWidgets.MessageBox(panel, "MessageBox");
        // Closed only after everything is wired, so opening the window takes no more than
        // activating it.
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// New friend requests count on the requests tab and on the menu's friends button until the tab is pressed; the
    /// counter stands on the window's entry, which lives while the window is closed.
    /// </summary>
    private static void RequestsBadge(GameObject entry, Button requestsTab, FriendsDatabaseMonitor monitor, NotificationNode? friendsButtonBadge)
    {
        // The badge sits on the tab, and its parent node is the one on the menu's friends button,
        // which links the two counts.
        var badge = MenuWidgets.Badge(requestsTab.Transform);
        badge.SetParentNode(friendsButtonBadge);
        var requests = entry.AddComponent<NotificationNewFriends>();
        requests.notificationTarget = badge;
        requests.requestButton = requestsTab;
        requests.friendsDatabaseMonitor = monitor;
    }

    /// <summary>
    /// Makes one tab in the left column and returns its selection component, through which the
    /// controller can reach the button. Tabs are 56 high in steps of 70, so indexes 0, 1 and 2 land
    /// at 112, 182 and 252 with gaps of 14.
    /// </summary>
    private static ButtonSelectionController Tab(Transform panel, string name, string key, int index, Action onClick)
    {
        var button = UiBuilder.Button(name, panel, Vector2.Zero, new Vector2(240f, 56f), new Vector2(144f, 112f + index * 70f), key, MenuWidgets.ButtonColor);
        // The lookup includes inactive children and requires that the button was built with a text
        // child.
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        button.OnClick += onClick;
        var selection = button.GameObject.AddComponent<ButtonSelectionController>();
        selection.button = button;
        selection.isCategoryIcon = true;
        selection.horrorRed = UiBuilder.Blood;
        selection.defaultColor = MenuWidgets.ButtonColor;
        return selection;
    }

    /// <summary>
    /// Makes the list for one tab and returns the content's parent, not the content itself. The
    /// empty note hangs on that parent too, so switching the returned object hides rows and note
    /// together.
    /// </summary>
    private static GameObject RowList(Transform panel, string name, FriendListType type, string template, string emptyKey)
    {
        var content = SocialWidgets.List(name, panel, 290f, 130f, 420f, 90f);
        MenuWidgets.EmptyNote(content.Parent!, emptyKey, content);
        var list = content.GameObject.AddComponent<FriendsControllerUI>();
        list.friendListType = type;
        // The list gets the template's name, not an object, so the name must be one of those
        // registered in Build.
        list.friendPanelSingleLine = template;
        return content.Parent!.GameObject;
    }

    /// <summary>
    /// Makes the right-hand column, which stays beside whichever tab is open. It returns the list
    /// component, as the controller talks to it directly and does not switch it like a tab.
    /// </summary>
    private static FriendsOnlineControllerUI OnlineList(Transform panel, NotificationNode? badge)
    {
        var header = UiBuilder.LocalizedLabel("OnlineTitle", panel, "Friends_Online", 24f, TextAnchor.MiddleLeft, MenuWidgets.Muted, FontStyle.Bold);
        RectTransform.Of(header.GameObject).Stretch(size.X - 396f, 84f, 24f, size.Y - 124f);
        // The left inset is 1180 - 396 = 784. The tab lists end 420 from the right, at 760, so 24
        // units separate the two columns.
        var content = SocialWidgets.List("OnlineList", panel, size.X - 396f, 130f, 24f, 90f);
        MenuWidgets.EmptyNote(content.Parent!, "Friends_NoneOnline", content);
        var online = content.GameObject.AddComponent<FriendsOnlineControllerUI>();
        online.friendPanelSingleLine = OnlineRowTemplate;
        online.targetNode = badge;
        return online;
    }

    /// <summary>
    /// Here the overlay's own text serves as a fixed, localised title; the delete box uses it for a
    /// changing name instead.
    /// </summary>
    private static void AddFriendBox(Transform panel, FriendsPanelController controller)
    {
        var (box, text) = SocialWidgets.Overlay("AddFriendPanel", panel, new Vector2(560f, 300f));
        text.GameObject.AddComponent<LocalizedRichText>().key = "Friends_AddFriend";
        RectTransform.Of(text.GameObject).Stretch(24f, 20f, 24f, 220f);
        var input = SocialWidgets.TextField(box, 32, "Friends_NicknamePlaceholder");
        controller.addFriendInputField = input;
        controller.addFriendPanel = box;
        // The offsets of -110 and 110 place the two buttons evenly on both sides of the centre.
        SocialWidgets.OverlayButton(box, "SendButton", "Friends_Send", -110f, UiBuilder.Blood).OnClick += controller.OnSendFriendRequest;
        SocialWidgets.OverlayButton(box, "CloseButton", "Menu_Close", 110f, MenuWidgets.ButtonColor).OnClick += controller.CloseAddFriendsPanel;
    }

    /// <summary>
    /// The question is a separate label above the overlay's text, because that text is left free
    /// for the controller to write the friend's name into.
    /// </summary>
    private static void DeleteBox(Transform panel, FriendsPanelController controller)
    {
        var (box, text) = SocialWidgets.Overlay("DeleteFriendPanel", panel, new Vector2(560f, 260f));
        // The label has to go inside the overlay's inner panel, which must be named Box, or this
        // lookup fails.
        var question = UiBuilder.LocalizedLabel("Question", box.Transform.Find("Box")!, "Friends_RemoveQuestion", 26f, TextAnchor.MiddleCenter, Color.White);
        RectTransform.Of(question.GameObject).Stretch(24f, 24f, 24f, 180f);
        RectTransform.Of(text.GameObject).Stretch(24f, 80f, 24f, 100f);
        text.fontStyle = FontStyle.Bold;
        controller.friendToRemoveText = text;
        controller.deleteFriendPanel = box;
        SocialWidgets.OverlayButton(box, "YesButton", "Friends_Yes", -110f, UiBuilder.Blood).OnClick += controller.OnApplyDeleteFriend;
        // Declining only hides the box and leaves the controller untouched, so a friend is removed
        // by the other button alone.
        SocialWidgets.OverlayButton(box, "NoButton", "Friends_No", 110f, MenuWidgets.ButtonColor).OnClick += () => box.SetActive(false);
    }

    /// <summary>
    /// Lays the common base of the row kinds on a template root: background, hidden glow, nickname,
    /// and a button over the whole row that reports to FriendPanel.
    /// </summary>
    private static FriendPanel Row(GameObject root, float height = SocialWidgets.RowHeight)
    {
        var background = SocialWidgets.Row(root, height);
        var glow = UiBuilder.Panel("Glow", root.Transform, new Vector2(0f, 0.5f), new Vector2(6f, height), UiBuilder.Blood, new Vector2(3f, 0f));
        // Without this the glow strip would catch clicks meant for the row's button beneath it.
        glow.raycastTarget = false;
        glow.GameObject.SetActive(false);
        var row = root.AddComponent<FriendPanel>();
        row.glow = glow.GameObject;
        // The right inset of 250 keeps long names clear of the two row buttons, which reach 126 +
        // 110 = 236 from the right edge.
        row.usernameTextHolder = SocialWidgets.RowLabel("Nickname", root.Transform, 18f, 250f);
        root.AddComponent<Button>().targetGraphic = background;
        root.GetComponent<Button>()!.OnClick += row.OnButtonPressed;
        return row;
    }

    /// <summary>
    /// The row's actions live in a second component on the same root, which is linked to
    /// FriendPanel to know whose row it is.
    /// </summary>
    private static void BuildFriendRow(GameObject root)
    {
        var row = Row(root);
        var buttons = root.AddComponent<FriendInGamePanel>();
        buttons.friendPanel = row;
        SocialWidgets.RowButton("ChatButton", root.Transform, 126f, 110f, "Friends_Chat", chat).OnClick += buttons.OnOpenFriendsChat;
        SocialWidgets.RowButton("RemoveButton", root.Transform, 8f, 110f, "Friends_Remove", UiBuilder.Blood).OnClick += buttons.OnDeleteFriendButton;
    }

    /// <summary>
    /// Uses the same places as the friend row: the outer button covers 8 to 118 from the right edge
    /// and the inner one starts at 126.
    /// </summary>
    private static void BuildRequestRow(GameObject root)
    {
        var row = Row(root);
        var buttons = root.AddComponent<FriendRequestPanel>();
        buttons.friendPanel = row;
        SocialWidgets.RowButton("AcceptButton", root.Transform, 126f, 110f, "Friends_Accept", accept).OnClick += buttons.OnAccept;
        SocialWidgets.RowButton("DeclineButton", root.Transform, 8f, 110f, "Friends_Decline", UiBuilder.Blood).OnClick += buttons.OnDecline;
    }

    private static void BuildOnlineRow(GameObject root)
    {
        // At 70 high the row holds two lines: the name from 6 to 36 and the status from 36 to 64.
        // The right inset of 110 clears the join button, which ends at 98.
        var row = Row(root, 70f);
        RectTransform.Of(row.usernameTextHolder!.GameObject).Stretch(18f, 6f, 110f, 34f);
        var join = root.AddComponent<FriendJoinToGamePanel>();
        join.playerNick = row.usernameTextHolder;
        join.playerStatusText = SocialWidgets.RowLabel("Status", root.Transform, 18f, 110f, 18f);
        RectTransform.Of(join.playerStatusText.GameObject).Stretch(18f, 36f, 110f, 6f);
        var (usable, usableText) = SocialWidgets.PlainRowButton("JoinButton", root.Transform, 8f, 90f, FriendJoinToGamePanel.JoinText, accept);
        usable.OnClick += join.OnJoinFriendInRoom;
        join.playerJoinText = usableText;
        // A second button lies exactly over the first, greyed and without a handler. Joining is
        // switched by showing one object or the other, so both must keep the same place and size.
        var (greyed, greyedText) = SocialWidgets.PlainRowButton("JoinButtonOff", root.Transform, 8f, 90f, FriendJoinToGamePanel.JoinText, MenuWidgets.FieldColor);
        greyedText.color = MenuWidgets.Muted;
        greyed.interactable = false;
        join.onlineJoinButton = usable.GameObject;
        join.offlineJoinButton = greyed.GameObject;
        // Must come after both buttons are assigned, and makes a new row start as not joinable
        // until its status says otherwise.
        join.CanJoin(false);
        row.notificationNode = MenuWidgets.Badge(root.Transform);
    }
}
