/*
 * Assembles the chat objects and wires them by hand, as the components get their partners through
 * fields. Menu creates the public chat and private message controllers, then the panel that shows
 * them, then the preview that opens from the lobby. InGame creates a room chat, its output, its
 * input and the quick phrases over the HUD. Components are mostly added to objects held inactive,
 * filled in and only then woken, so the order of SetActive calls matters. Tab, Page, Conversation
 * and Input are the shared pieces of layout.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the chat of the menu (the preview lines on the lobby screen, the chat panel with its public and friends tabs,
/// the private messages) and of the map (the mini chat, the chat menu with its input and the quick-chat phrases).
/// </summary>
internal static class ChatWindowsBuilder
{
    private const int ColorTagLength = 23;

    private static readonly Color glass = new(0.05f, 0.06f, 0.07f, 0.6f);

    /// <summary>The menu's chat; the friends monitor and the online list's rows, when given, feed the friends tab and its badges.</summary>
    public static MenuChatPanelGUI Menu(Transform root, Transform lobbyStart, IFriendsDirectory? friends = null, IFriendRows? rows = null)
    {
        new GameObject(nameof(NotificationManagerScene)).AddComponent<NotificationManagerScene>();
        var channels = ChatContent.LoadChannels();
        var chat = Inactive("MenuChat", out var chatObject).AddComponent<ChatController>();
        // The channels and history length go in while the object is off; activated sooner, the
        // controller would wake with neither.
        chat.channelsToJoinOnStart.AddRange(channels.channels);
        chat.historyLengthOnSubscribe = channels.historyLengthOnSubscribe;
        chatObject.SetActive(true);

        var privateObject = new GameObject("PrivateMessages");
        // The controller and its transport refer to each other, so both are made and linked before
        // either wakes.
        privateObject.SetActive(false);
        var messages = privateObject.AddComponent<PrivateMessagesController>();
        messages.friendsDatabaseMonitor = friends;
        var transport = privateObject.AddComponent<PrivateMessagesMonitorChatService>();
        transport.privateMessagesController = messages;
        messages.privateMessagesMonitor = transport;
        var badges = privateObject.AddComponent<NotificationNewMessageController>();
        badges.privateMessagesController = messages;
        badges.friendsOnlineControllerUI = rows;
        privateObject.SetActive(true);
        var service = new GameObject("ChatService").AddComponent<UpdateServiceChat>();
        service.chatController = chat;
        service.privateMessagesMonitorChatService = transport;

        var panel = MenuPanel(root, lobbyStart.GameObject, chat, messages, transport, channels.channels);
        // Both rows and friends may be null and are passed on as they are, so the receiving
        // components must cope without them.
        panel.friendsOnlineControllerUI = rows;
        // MenuPanel has filled friendsChatController by the time it returns, which is what the
        // null-forgiving mark relies on.
        panel.friendsChatController!.friendsDatabase = friends;
        panel.friendsChatController.friendsOnlineController = rows;
        // The preview comes last because it needs the finished panel to open.
        Preview(lobbyStart, chat, panel.GameObject);
        return panel;
    }

    /// <summary>The map's chat over the HUD.</summary>
    public static void InGame(Transform hudRoot)
    {
        var chat = Inactive("RoomChat", out var chatObject).AddComponent<ChatController>();
        // The setup shares the controller's object, so both wake together on the next line.
        var setup = chatObject.AddComponent<ChatInGameSetup>();
        chatObject.SetActive(true);
        new GameObject("ChatService").AddComponent<UpdateServiceChat>().chatController = chat;

        // With the pivot at zero the offset places the top left corner: the mini chat runs from
        // 136 to 296 down the screen and the chat menu starts at 302.
        var outputObject = UiBuilder.Element("MiniChat", hudRoot, new Vector2(0f, 0f), new Vector2(520f, 160f), new Vector2(16f, 136f));
        RectTransform.Of(outputObject).Pivot = Vector2.Zero;
        // The mask cuts off lines that outgrow the box without drawing a background of its own.
        outputObject.AddComponent<Mask>().showMaskGraphic = false;
        var group = outputObject.AddComponent<CanvasGroup>();
        // Touches pass through the lines to whatever HUD control lies under them.
        group.blocksRaycasts = false;
        var text = UiBuilder.Label("Text", outputObject.Transform, 20f, TextAnchor.LowerLeft, Color.White);
        text.raycastTarget = false;
        var output = Inactive(outputObject, () => outputObject.AddComponent<ChatInGameOutput>());
        output.textField = text;
        output.chatController = chat;
        output.chatSetup = setup;
        output.canvasGroup = group;
        outputObject.SetActive(true);

        var inputPanel = UiBuilder.Panel("ChatMenu", hudRoot, new Vector2(0f, 0f), new Vector2(560f, 140f), glass, new Vector2(16f, 302f));
        RectTransform.Of(inputPanel.GameObject).Pivot = Vector2.Zero;
        // The field spans 12 to 432 and the send button 438 to 548, which leaves the same margin
        // of 12 on the right of the 560 wide panel.
        var input = Input(inputPanel.Transform, new Vector2(0f, 0f), new Vector2(420f, 48f), new Vector2(12f, 12f));
        var send = UiBuilder.Button("SendButton", inputPanel.Transform, new Vector2(0f, 0f), new Vector2(110f, 48f), new Vector2(438f, 12f), "Chat_Send", UiBuilder.Blood);
        RectTransform.Of(send.GameObject).Pivot = Vector2.Zero;
        // the line goes out wrapped in its colour tag, which must fit in the chat's limit too
        input.characterLimit -= ColorTagLength;
        var typed = inputPanel.GameObject.AddComponent<ChatInGameInput>();
        typed.inputField = input;
        typed.chatController = chat;
        typed.chatSetup = setup;
        send.OnClick += typed.OnSendMessageButton;
        // Submitting from the keyboard takes the same path as the button; the text handed over by
        // the event is ignored.
        input.OnSubmit += _ => typed.OnSendMessageButton();
        var quick = QuickChat(inputPanel.Transform, output);

        // The output must exist before the quick chat, and the quick chat before this component,
        // so the output object is switched off and on a second time. Whatever the output does on
        // being enabled happens twice.
        var info = Inactive(outputObject, () => outputObject.AddComponent<ChatInGameInfoMessages>());
        info.chatController = quick;
        info.chatOutput = output;
        outputObject.SetActive(true);
        outputObject.AddComponent<ChatConnectionMessage>().chatInGameInfoMessages = info;

        // The button stands on the HUD beside the panel and not inside it, so it can be pressed
        // while the panel is hidden.
        var toggle = UiBuilder.Button("ChatButton", hudRoot, new Vector2(0f, 0f), new Vector2(110f, 48f), new Vector2(432f, 30f), "Chat_Open", MenuWidgets.ButtonColor);
        RectTransform.Of(toggle.GameObject).Pivot = Vector2.Zero;
        var chatPanel = toggle.GameObject.AddComponent<ChatInGamePanel>();
        chatPanel.chatInputPanel = inputPanel.GameObject;
        chatPanel.chatOutput = output;
        toggle.OnClick += chatPanel.OnMenuButton;
    }

    private static PredefinedChatController QuickChat(Transform inputPanel, ChatInGameOutput output)
    {
        var row = UiBuilder.Element("QuickChat", inputPanel, new Vector2(0f, 0f), new Vector2(536f, 56f), new Vector2(12f, 72f));
        RectTransform.Of(row).Pivot = Vector2.Zero;
        var phrases = ChatContent.LoadQuickChat().phrases;
        // Each phrase gets an equal slot: four phrases give slots of 134, buttons 126 wide and
        // centres at 67, 201, 335 and 469. An empty list makes the width infinite, but the loop
        // then never uses it.
        var width = 536f / phrases.Count;
        for (var i = 0; i < phrases.Count; i++)
        {
            var image = UiBuilder.Panel("Phrase" + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(width - 8f, 52f), MenuWidgets.ButtonColor,
                new Vector2(i * width + width / 2f, 0f));
            UiBuilder.Label("Label", image.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
            var phrase = image.GameObject.AddComponent<PredefinedChatButton>();
            phrase.ChatText = phrases[i];
            image.GameObject.AddComponent<Button>().OnClick += phrase.OnSendMessageButton;
        }
        // The controller goes on the row that holds the phrase buttons, and is returned because
        // the info messages need it too.
        var quick = row.AddComponent<PredefinedChatController>();
        quick.chatInGameOutput = output;
        return quick;
    }

    private static MenuChatPanelGUI MenuPanel(Transform root, GameObject returnTo, ChatController chat, PrivateMessagesController messages,
        PrivateMessagesMonitor transport, List<string> channels)
    {
        var (window, area) = MenuWidgets.Window("MenuChatPanel", root, "Chat_Title", new Vector2(1060f, 610f));
        var close = UiBuilder.Button("CloseButton", area, new Vector2(1f, 0f), new Vector2(56f, 56f), new Vector2(-40f, 40f), "Menu_Close", MenuWidgets.ButtonColor);
        // The button's own label is shrunk to nothing so that only the X added next is seen.
        close.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 0f;
        UiBuilder.Label("X", close.Transform, 30f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold).Text = "X";
        var back = window.AddComponent<GoBackInMenu>();
        // Closing leads back to the lobby screen the caller passed in.
        back.prevPanel = returnTo;
        back.backButton = close.GameObject;
        close.OnClick += back.OnGoBack;

        // The tabs are 260 wide and centred 140 to either side, which leaves a gap of 20 between
        // them.
        var publicTab = Tab(area, "ChatPublicTab", "Chat_Public", -140f);
        var friendsTab = Tab(area, "ChatFriendsTab", "Chat_Friends", 140f);
        // The two pages fill the same area, so only one may be active at a time; the friends page
        // is switched off further down.
        var basic = Page(area, "PublicPanel");
        var friends = Page(area, "FriendsPanel");

        // The window stays off from here to the end of the method, so the components added below
        // wake, fields filled, only when it is first opened.
        window.SetActive(false);
        var gui = window.AddComponent<MenuChatPanelGUI>();
        gui.chatController = chat;
        gui.publicButton = publicTab.selection;
        gui.friendsButton = friendsTab.selection;
        gui.basicMessagesPanel = basic;
        gui.friendsChatPanel = friends;
        publicTab.button.OnClick += () => gui.ShowFriendsChat(false);
        friendsTab.button.OnClick += () => gui.ShowFriendsChat(true);

        for (var i = 0; i < channels.Count; i++)
        {
            // Buttons are 52 high at steps of 62, so they stand 10 apart: the first spans 10 to
            // 62, the second 72 to 124. They end at 210 across, clear of the conversation that
            // starts at 230.
            var button = UiBuilder.Panel("Channel" + i, basic.Transform, new Vector2(0f, 0f), new Vector2(200f, 52f), MenuWidgets.ButtonColor, new Vector2(110f, 36f + i * 62f));
            var label = UiBuilder.Label("Name", button.Transform, 22f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
            var channel = button.GameObject.AddComponent<ChannelPanel>();
            channel.channelName = label;
            channel.SetChannelName(channels[i]);
            button.GameObject.AddComponent<Button>().OnClick += channel.OnButtonPress;
            channel.OnButtonPressed += gui.ShowChannel;
        }
        var (publicText, publicInput, publicSend) = Conversation(basic.Transform, 230f);
        gui.messagesText = publicText;
        gui.inputFieldMessage = publicInput;
        publicSend.OnClick += gui.SendMessage;
        publicInput.OnSubmit += _ => gui.SendMessage();

        friends.SetActive(false);
        // the online list puts its friend rows here
        var list = UiBuilder.Panel("FriendsList", friends.Transform, Vector2.Zero, Vector2.Zero, MenuWidgets.FieldColor);
        // The panel is created with no size, and this call gives it the real one: a column 210
        // wide, 20 short of the conversation.
        RectTransform.Of(list.GameObject).Place(Vector2.Zero, new Vector2(210f, 436f), Vector2.Zero, Vector2.Zero);
        var friendsChat = friends.AddComponent<FriendsChatController>();
        friendsChat.privateMessagesMonitor = transport;
        friendsChat.privateMessagesController = messages;
        gui.friendsChatController = friendsChat;
        var title = UiBuilder.Element("FriendNameTitle", friends.Transform, new Vector2(0f, 0f), new Vector2(600f, 40f), new Vector2(230f, 10f));
        RectTransform.Of(title).Pivot = Vector2.Zero;
        var icon = UiBuilder.Panel("IconNickname", title.Transform, new Vector2(0f, 0.5f), new Vector2(26f, 26f), UiBuilder.Blood, new Vector2(13f, 0f));
        var name = UiBuilder.Label("Name", title.Transform, 26f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(name.GameObject).Stretch(40f, 0f, 0f, 0f);
        // The hint takes the same spot as the friend's name, so the two must not show together.
        var hint = UiBuilder.LocalizedLabel("NoFriendSelected", friends.Transform, "Chat_NoFriendSelected", 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
        RectTransform.Of(hint.GameObject).Place(Vector2.Zero, new Vector2(600f, 40f), new Vector2(230f, 10f), Vector2.Zero);
        var (friendText, friendInput, friendSend) = Conversation(friends.Transform, 230f);
        var display = friends.AddComponent<FriendsChatDisplay>();
        display.friendsChatController = friendsChat;
        display.friendNameTitleObject = title;
        display.friendNameTitle = name;
        display.messagesText = friendText;
        display.inputField = friendInput;
        display.iconNickname = icon.GameObject;
        friendSend.OnClick += display.SendFriendMessage;
        friendInput.OnSubmit += _ => display.SendFriendMessage();
        // Choosing a friend hides the hint and losing the choice brings it back; these handlers
        // touch the hint only, and the title is left to the display component.
        friendsChat.OnSelectedFriendChangedEvent += _ => hint.GameObject.SetActive(false);
        friendsChat.OnNoFriendSelected += () => hint.GameObject.SetActive(true);
        // No friend is chosen at first, so the title starts hidden and the hint visible.
        title.SetActive(false);
        return gui;
    }

    private static void Preview(Transform lobbyStart, ChatController chat, GameObject panel)
    {
        // the column right of the character, between the level panel and Play; the lines stand clear of the button
        var box = UiBuilder.Panel("MenuChatLines", lobbyStart, Vector2.One, new Vector2(360f, 170f), glass, new Vector2(-20f, -180f));
        RectTransform.Of(box.GameObject).Pivot = Vector2.One;
        var lines = new RichText[3];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = UiBuilder.Label("Line" + i, box.Transform, 18f, TextAnchor.MiddleLeft, Color.White);
            // Lines are placed by their lower left corner, counted up from the box's bottom: the
            // last at 62, the middle at 96, the first at 130. The button's top is at 56, so 6
            // units stay free above it.
            RectTransform.Of(lines[i].GameObject).Place(new Vector2(0f, 1f), new Vector2(332f, 30f), new Vector2(14f, -62f - (lines.Length - 1 - i) * 34f),
                new Vector2(0f, 1f));
            // A long message must stay on its own line, or it would run into its neighbours 34
            // units away.
            lines[i].wrap = false;
        }
        MenuWidgets.EmptyNote(box.Transform, "Chat_NoMessages", null, lines);
        var open = UiBuilder.Button("ChatButton", box.Transform, new Vector2(1f, 1f), new Vector2(130f, 46f), new Vector2(-10f, -10f), "Chat_Open", UiBuilder.Blood);
        RectTransform.Of(open.GameObject).Pivot = Vector2.One;
        // The box is off only while the preview component gets its fields, and is switched on
        // again below.
        box.GameObject.SetActive(false);
        var preview = box.GameObject.AddComponent<MenuChatLineGUI>();
        preview.chatController = chat;
        preview.menuChatPanel = panel;
        preview.messageTexts = lines;
        box.GameObject.SetActive(true);
        open.OnClick += preview.ShowMenuChat;
    }

    private static (Button button, ButtonSelectionController selection) Tab(Transform area, string name, string key, float x)
    {
        var button = UiBuilder.Button(name, area, new Vector2(0.5f, 0f), new Vector2(260f, 52f), new Vector2(x, 100f), key, MenuWidgets.ButtonColor);
        // Callers need both parts: the button for its click, and the selection for the panel to
        // mark which tab is open.
        var selection = button.GameObject.AddComponent<ButtonSelectionController>();
        selection.button = button;
        selection.isCategoryIcon = true;
        selection.horrorRed = UiBuilder.Blood;
        selection.defaultColor = MenuWidgets.ButtonColor;
        button.targetGraphic = button.GetComponent<Image>();
        return (button, selection);
    }

    private static GameObject Page(Transform area, string name)
    {
        var page = new GameObject(name, area);
        // The top inset of 140 clears the tabs, whose lower edge is at 100 + 26 = 126.
        RectTransform.Of(page).Stretch(24f, 140f, 24f, 24f);
        return page;
    }

    private static (RichText text, InputField input, Button send) Conversation(Transform page, float left)
    {
        var frame = UiBuilder.Panel("Messages", page, Vector2.Zero, Vector2.Zero, MenuWidgets.FieldColor);
        // The frame leaves 56 above for a title and 70 below for the input, which takes the strip
        // from 6 to 60 above the page's bottom.
        RectTransform.Of(frame.GameObject).Stretch(left, 56f, 0f, 70f);
        frame.GameObject.AddComponent<Mask>();
        // Text is aligned to the bottom and clipped by the mask, so when it outgrows the frame the
        // upper lines are the ones that vanish.
        var text = UiBuilder.Label("Text", frame.Transform, 22f, TextAnchor.LowerLeft, Color.White);
        RectTransform.Of(text.GameObject).Stretch(14f, 10f, 14f, 10f);
        var input = Input(page, new Vector2(0f, 1f), new Vector2(640f, 54f), new Vector2(left, -6f));
        RectTransform.Of(input.GameObject).Pivot = new Vector2(0f, 1f);
        var send = UiBuilder.Button("SendButton", page, Vector2.One, new Vector2(170f, 54f), new Vector2(0f, -6f), "Chat_Send", UiBuilder.Blood);
        RectTransform.Of(send.GameObject).Pivot = Vector2.One;
        return (text, input, send);
    }

    private static InputField Input(Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var field = UiBuilder.Panel("InputField", parent, anchor, size, MenuWidgets.FieldColor, offset);
        // The pivot follows the anchor, so the offset moves the matching corner: (0, 0) places the
        // top left one and (0, 1) the bottom left.
        RectTransform.Of(field.GameObject).Pivot = anchor;
        var text = new GameObject("Text", field.Transform).AddComponent<PlainText>();
        RectTransform.Of(text.GameObject).Stretch(14f, 0f, 14f, 0f);
        text.fontSize = 22f;
        text.alignment = TextAnchor.MiddleLeft;
        text.wrap = false;
        var placeholder = UiBuilder.LocalizedLabel("Placeholder", field.Transform, "Chat_Placeholder", 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
        RectTransform.Of(placeholder.GameObject).Stretch(14f, 0f, 14f, 0f);
        var input = field.GameObject.AddComponent<InputField>();
        input.textComponent = text;
        input.placeholder = placeholder;
        input.targetGraphic = field;
        // This is the chat protocol's full limit; a caller that adds characters of its own to the
        // line must lower it afterwards, as InGame does.
        input.characterLimit = Services.Chat.Protocol.ChatLimits.MaxMessageLength;
        return input;
    }

    private static GameObject Inactive(string name, out GameObject gameObject)
    {
        // The same object comes back twice, as the result for chaining AddComponent and through
        // the out parameter so the caller can switch it on when the fields are set.
        gameObject = new GameObject(name);
        gameObject.SetActive(false);
        return gameObject;
    }

    /// <summary>Adds a component to an object held inactive, so its wake sees the fields the builder sets.</summary>
    private static T Inactive<T>(GameObject gameObject, Func<T> add)
    {
        // The object goes off before the delegate runs, and stays off: the caller must activate it
        // after setting the fields, or the component never wakes.
        gameObject.SetActive(false);
        return add();
    }
}
