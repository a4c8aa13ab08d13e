/*
 * Covers the menu chat's two views over one controller: the four-line preview and the full panel
 * with its public and friends tabs. The constructor wires everything inactive, then activates the
 * controller and the preview and waits for both channels, while the panel stays closed until a
 * test opens it. Preview tests hand it channels built by hand, so they control the exact messages;
 * the panel test sends through the real client to a peer. The panel's selected channel decides
 * which channel the preview follows.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Tests.Chat;

public sealed class MenuChatTests : ChatWorld
{
    private const string Grey = "BFC2C7";

    private readonly ChatController chat;
    private readonly MenuChatPanelGUI panel;
    private readonly MenuChatLineGUI preview;
    private readonly RichText[] lines;

    public MenuChatTests()
    {
        var holder = new GameObject("MenuChat");
        holder.SetActive(false);
        chat = holder.AddComponent<ChatController>();
        // The order matters: the panel selects the first entry, "Global", when it opens.
        chat.channelsToJoinOnStart.AddRange(["Global", "Trade"]);
        var panelObject = new GameObject("Panel");
        // The panel is not activated here, so each test starts with no channel selected.
        panelObject.SetActive(false);
        panel = panelObject.AddComponent<MenuChatPanelGUI>();
        panel.chatController = chat;
        panel.messagesText = new GameObject("Text", panelObject.Transform).AddComponent<RichText>();
        panel.inputFieldMessage = new GameObject("Input", panelObject.Transform).AddComponent<InputField>();
        panel.basicMessagesPanel = new GameObject("Public", panelObject.Transform);
        panel.friendsChatPanel = new GameObject("Friends", panelObject.Transform);
        var previewObject = new GameObject("Preview");
        previewObject.SetActive(false);
        // The lines are created in display order, and index 0 holds the newest message.
        lines = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Line" + i, previewObject.Transform).AddComponent<RichText>())];
        preview = previewObject.AddComponent<MenuChatLineGUI>();
        preview.chatController = chat;
        preview.menuChatPanel = panelObject;
        preview.messageTexts = lines;
        holder.SetActive(true);
        previewObject.SetActive(true);
        Until(() => chat.Client!.PublicChannels.Count == 2);
    }

    /// <summary>
    /// The form in which both the preview and the panel show a message: only the sender's name is
    /// coloured.
    /// </summary>
    private static string Line(string sender, string message) => $"<color=#{Grey}>{sender}:</color> {message}";

    private string[] Shown => [.. lines.Select(l => l.Text)];

    /// <summary>
    /// Builds a channel outside the client, with messages m1 to m(count) from bob, oldest first.
    /// </summary>
    private static ChatChannel Channel(string name, int count)
    {
        var channel = new ChatChannel(name, isPrivate: false);
        for (var i = 1; i <= count; i++)
            channel.Add("bob", "m" + i, i);
        return channel;
    }

    [Fact]
    public void Preview_FillsTheNewestLinesAndShiftsOnlyForANewLastMessage()
    {
        var global = Channel("Global", 2);
        preview.MessagesFromChannelChanged(global);
        Assert.Equal([Line("bob", "m2"), Line("bob", "m1"), "", ""], Shown);

        // The last message is unchanged, so a repeated notice must not shift the lines again.
        preview.MessagesFromChannelChanged(global);
        Assert.Equal([Line("bob", "m2"), Line("bob", "m1"), "", ""], Shown);
        // Two messages arrive before one notice. Only the last one, m4, enters at the top and the
        // old lines move down by one, so m3 never appears in the preview.
        global.Add("cid", "m3", 3);
        global.Add("cid", "m4", 4);
        preview.MessagesFromChannelChanged(global);
        Assert.Equal([Line("cid", "m4"), Line("bob", "m2"), Line("bob", "m1"), ""], Shown);

        chat.DefaultChannel = "Trade";
        // A different channel refills the lines from scratch: of six messages the newest four, m6
        // to m3, fit, and nothing from "Global" remains.
        preview.MessagesFromChannelChanged(Channel("Trade", 6));
        Assert.Equal([Line("bob", "m6"), Line("bob", "m5"), Line("bob", "m4"), Line("bob", "m3")], Shown);
    }

    [Fact]
    public void Preview_BeforeAChannelIsSelectedFollowsOnlyTheDefault_ThenOnlyTheSelected()
    {
        // Nothing is selected yet and "Trade" is not the default channel, so the preview stays
        // empty.
        preview.MessagesFromChannelChanged(Channel("Trade", 1));
        Assert.All(Shown, line => Assert.Equal("", line));

        panel.GameObject.SetActive(true);
        // Opening the panel makes it select its first channel; the frame lets that happen before
        // ShowChannel picks "Trade".
        Frame();
        panel.ShowChannel("Trade");
        // "Global" is still the default, but a selected channel takes precedence over it.
        preview.MessagesFromChannelChanged(Channel("Global", 1));
        Assert.All(Shown, line => Assert.Equal("", line));
        preview.MessagesFromChannelChanged(Channel("Trade", 1));
        Assert.Equal(Line("bob", "m1"), Shown[0]);
    }

    [Fact]
    public void Panel_ShowsTheFirstChannelAndPublishesTheInputWithoutAColourTag()
    {
        var (bob, heard) = Peer("bob", "Global");
        preview.ShowMenuChat();
        Frame();
        Assert.Equal("Global", panel.selectedChannelName);
        Assert.True(panel.basicMessagesPanel!.ActiveSelf);

        panel.inputFieldMessage!.Text = "hello all";
        panel.SendMessage();
        Until(() => heard.Lines.Count == 1);
        // The peer hears the bare text, unlike the in-game chat, which wraps a line in a colour
        // tag before sending.
        Assert.Equal(("Global", "ann", "hello all"), heard.Lines[0]);
        Assert.Equal("", panel.inputFieldMessage.Text);
        // The peer's receipt does not prove that the line has come back to this client, so the
        // panel's text needs its own wait.
        Until(() => panel.messagesText!.Text.Length > 0);
        Assert.Equal(Line("ann", "hello all"), panel.messagesText!.Text);
    }

    [Fact]
    public void OpenFriendChat_ShowsTheFriendsTabSelectsHimAndHighlightsOnlyHisRow()
    {
        var friends = new FakeFriends();
        friends.Add("u-dan", "Dan");
        friends.Add("u-eve", "Eve");
        var target = new GameObject("Target").AddComponent<Hollowtown.Game.UI.Menu.NotificationNode>();
        friends.AddRow("u-dan", target);
        // Eve's row glows beforehand, so the test also proves that opening Dan's chat takes the
        // highlight away from her.
        friends.AddRow("u-eve", target).ShowButtonGlow(true);
        var friendsChat = panel.friendsChatPanel!.AddComponent<FriendsChatController>();
        friendsChat.friendsDatabase = friends;
        friendsChat.privateMessagesController = new GameObject("Messages").AddComponent<PrivateMessagesController>();
        panel.friendsChatController = friendsChat;
        // One fake serves as both the friends directory and the row list, so the ids and nicknames
        // in both agree.
        panel.friendsOnlineControllerUI = friends;

        // The panel is still inactive here; the call has to open it, switch tabs and select the
        // friend by user id.
        panel.OpenFriendChat("u-dan");
        Frames(3);

        Assert.True(panel.GameObject.ActiveSelf && panel.friendsChatPanel.ActiveSelf && !panel.basicMessagesPanel!.ActiveSelf);
        Assert.Equal(("u-dan", "Dan"), (friendsChat.SelectedFriendId, friendsChat.SelectedFriendUsername));
        Assert.Equal([true, false], friends.Rows.Select(r => r.Glow));
    }
}
