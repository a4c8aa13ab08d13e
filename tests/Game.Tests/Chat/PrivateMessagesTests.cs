/*
 * Follows private messages from the transport into per-friend conversations and on to the friends
 * chat display. The first tests use the real chat transport with peers; the later ones use
 * FakeTransport, which records sends and lets a test switch the connection off. Conversations are
 * kept under the friend's nickname, while selecting a friend and sending to him use his user id.
 * Messages and FriendsChat build the objects, and a test then steps frames so that a friend is
 * selected before it looks at the display.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;

namespace Hollowtown.Game.Tests.Chat;

/// <summary>
/// The own name "an" is contained in the friend's name "Dan", which exposes any code that finds the
/// other party of a conversation by cutting the own name out of a string.
/// </summary>
public sealed class PrivateMessagesTests() : ChatWorld("an")
{
    private const string Grey = "BFC2C7";

    /// <summary>
    /// Collects the names reported for incoming lines, filled by the subscription made in Messages.
    /// </summary>
    private readonly List<string> fromFriends = [];

    private PrivateMessagesController Messages()
    {
        var messages = new GameObject("Messages").AddComponent<PrivateMessagesController>();
        messages.OnNewMessageReceivedFromFriend += fromFriends.Add;
        return messages;
    }

    [Fact]
    public void Transport_PutsLinesFromAndToAFriendInHisConversation_EvenWhenTheOwnNameIsPartOfHis()
    {
        var messages = Messages();
        var holder = new GameObject("Transport");
        holder.SetActive(false);
        var transport = holder.AddComponent<PrivateMessagesMonitorChatService>();
        transport.privateMessagesController = messages;
        holder.SetActive(true);
        Until(transport.IsConnectedToChat);
        var (dan, _) = Peer("Dan");
        // A second session under the player's own name, standing for the same user writing from
        // elsewhere.
        var (ownOtherSession, _) = Peer("an");

        dan.SendPrivateMessage("an", "hi an");
        ownOtherSession.SendPrivateMessage("Dan", "hi Dan");
        Until(() => messages.GetPrivateMessages("Dan").Messages.Count == 2);

        Assert.Equal([("Dan", "hi an"), ("an", "hi Dan")], messages.GetPrivateMessages("Dan").Messages.Select(m => (m.Sender, m.Message)));
        // ":an" would be the leftover of a wrongly split conversation name, so no messages may be
        // filed under it.
        Assert.False(messages.ContainsMessagesForFriend(":an"));
        // Both lines are in the conversation, but only Dan's is reported; a line from the own name
        // raises no new-message event.
        Assert.Equal(["Dan"], fromFriends);
    }

    [Fact]
    public void ANewNickname_ReconnectsTheTransportUnderIt()
    {
        var save = NewSave("an");
        var messages = Messages();
        var holder = new GameObject("Transport");
        holder.SetActive(false);
        var transport = holder.AddComponent<PrivateMessagesMonitorChatService>();
        transport.privateMessagesController = messages;
        holder.SetActive(true);
        Until(transport.IsConnectedToChat);
        var (dan, _) = Peer("Dan");

        Database.SetUsername("anna");
        save.Nickname = "anna";
        // The drop has to be seen first. Otherwise the next wait would pass at once on the old
        // connection, and the message could be sent before "anna" exists.
        Until(() => !transport.IsConnectedToChat());
        // Reconnecting takes longer than an ordinary wait, hence the larger frame limit.
        Until(transport.IsConnectedToChat, frames: 600);
        dan.SendPrivateMessage("anna", "new name?");
        Until(() => messages.ContainsMessagesForFriend("Dan"));
        Assert.Equal("new name?", messages.GetPrivateMessages("Dan").Messages[0].Message);
    }

    [Fact]
    public void LastReadMessage_GivesTheConversationsLastTextAndLength()
    {
        var messages = Messages();
        // An unknown friend is no error: it gives an empty text and a length of zero.
        messages.LastReadMessage("nobody");
        Assert.Equal(("", 0), (messages.LastMessage, messages.MessagesCount));

        messages.AddNewMessage("Dan", new ChatMessage("Dan", "one"));
        messages.AddNewMessage("Dan", new ChatMessage("an", "two"));
        messages.LastReadMessage("Dan");
        Assert.Equal(("two", 2), (messages.LastMessage, messages.MessagesCount));
        messages.InitPrivateMessagesForFriend("Eve");
        messages.LastReadMessage("Eve");
        // An initialised conversation without lines sets the count to 0 but leaves the text of the
        // previously read one, so LastMessage means something only when MessagesCount is above
        // zero.
        Assert.Equal(("two", 0), (messages.LastMessage, messages.MessagesCount));
    }

    private (FriendsChatController Chat, FriendsChatDisplay Display, FakeTransport Transport, PrivateMessagesController Messages) FriendsChat(FakeFriends friends)
    {
        var messages = Messages();
        var holder = new GameObject("FriendsChat");
        // The holder stays inactive until the references are set, because the chat selects a
        // friend as soon as it is enabled.
        holder.SetActive(false);
        var transport = holder.AddComponent<FakeTransport>();
        var chat = holder.AddComponent<FriendsChatController>();
        chat.friendsDatabase = friends;
        // The same fake answers for both the friends list and its rows.
        chat.friendsOnlineController = friends;
        chat.privateMessagesController = messages;
        chat.privateMessagesMonitor = transport;
        var display = holder.AddComponent<FriendsChatDisplay>();
        display.friendsChatController = chat;
        display.friendNameTitleObject = new GameObject("Title");
        display.friendNameTitle = new GameObject("Name").AddComponent<RichText>();
        display.messagesText = new GameObject("Text").AddComponent<RichText>();
        display.inputField = new GameObject("Input").AddComponent<InputField>();
        holder.SetActive(true);
        return (chat, display, transport, messages);
    }

    [Fact]
    public void Enabling_SelectsTheFirstFriendAndShowsHisConversation_NewLinesAreAppended()
    {
        var friends = new FakeFriends();
        friends.Add("u-dan", "Dan");
        var (chat, display, _, messages) = FriendsChat(friends);
        messages.AddNewMessage("Dan", new ChatMessage("Dan", "hi"));
        messages.AddNewMessage("Dan", new ChatMessage("an", "<b>yo</b>"));
        // Both messages were stored before the first frame, so the display has to read the
        // existing conversation on selection and not rely on new-message events.
        Frames(2);

        Assert.Equal(("u-dan", "Dan"), (chat.SelectedFriendId, chat.SelectedFriendUsername));
        Assert.True(display.friendNameTitleObject!.ActiveSelf);
        Assert.Equal("Dan", display.friendNameTitle!.Text);
        // Markup typed by a user is escaped and shown as plain characters, while the display's own
        // colour tag around the name stays active.
        Assert.Equal($"<color=#{Grey}>Dan:</color> hi\n<color=#{Grey}>an:</color> &lt;b&gt;yo&lt;/b&gt;", display.messagesText!.Text);

        // No frame is stepped after this, so the new line must be appended during the call itself.
        messages.AddNewMessage("Dan", new ChatMessage("Dan", "bye"));
        Assert.EndsWith($"\n<color=#{Grey}>Dan:</color> bye", display.messagesText.Text);
        Assert.Equal("Dan", chat.GetNicknameFromId("u-dan"));
        // An unknown id gives null and also logs an error, which ExpectError consumes.
        Assert.Null(chat.GetNicknameFromId("u-stranger"));
        ExpectError("FriendsChat error user id.");
    }

    [Fact]
    public void NoFriends_LeaveAnEmptyDisplayAndNothingIsSent()
    {
        var (chat, display, transport, _) = FriendsChat(new FakeFriends());
        var none = 0;
        // Subscribed before the first frames are stepped. The final count of 1 also covers the
        // attempted send, which must not raise the event a second time.
        chat.OnNoFriendSelected += () => none++;
        Frames(2);
        Assert.True(Logs.Contains(LogLevel.Info, "There is no friend selected"));
        Assert.False(display.friendNameTitleObject!.ActiveSelf);
        Assert.Equal("", display.messagesText!.Text);

        display.inputField!.Text = "hello?";
        display.SendFriendMessage();
        // A line that could not be sent stays in the field, so the user does not lose it.
        Assert.Equal("hello?", display.inputField.Text);
        Assert.Empty(transport.Sent);
        Assert.Equal(1, none);
    }

    /// <summary>
    /// The rows are empty text while connected, text while disconnected, and text while connected;
    /// only the last may reach the transport.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("hi", false, false)]
    [InlineData("hi", true, true)]
    public void SendFriendMessage_SendsOnlyTextThatCanGoOutNow(string text, bool connected, bool sent)
    {
        var friends = new FakeFriends();
        friends.Add("u-dan", "Dan");
        var (_, display, transport, _) = FriendsChat(friends);
        Frames(2);
        // Changed after the frames, so a friend is already selected and the connection alone
        // decides.
        transport.connected = connected;
        display.inputField!.Text = text;
        display.SendFriendMessage();

        // The send is addressed by user id, not by nickname. The field is cleared only after a
        // real send.
        Assert.Equal(sent ? [("u-dan", text)] : [], transport.Sent);
        Assert.Equal(sent ? "" : text, display.inputField.Text);
    }
}
