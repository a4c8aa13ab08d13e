/*
 * Runs the game's chat controller against the in-process chat service from ChatWorld, with a
 * second client as the other player. Controller builds it with its channel list and event
 * handlers; the tests then step frames with Until, because connecting, subscribing and delivery
 * each take some frames. Notices are stored as "channel:message count", and subscribed counts the
 * confirmations.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Tests.Chat;

public sealed class ChatControllerTests : ChatWorld
{
    private readonly List<string> notices = [];
    private int subscribed;

    private ChatController Controller(params string[] channels)
    {
        var holder = new GameObject("Chat");
        // Kept inactive so that the channels and handlers are in place before the component wakes
        // and connects; otherwise early events could be missed.
        holder.SetActive(false);
        var chat = holder.AddComponent<ChatController>();
        chat.channelsToJoinOnStart.AddRange(channels);
        chat.channelMessagesChanged += channel => notices.Add(channel.Name + ":" + channel.MessageCount);
        chat.OnSubscribedEvent += () => subscribed++;
        holder.SetActive(true);
        return chat;
    }

    [Fact]
    public void Connect_SubscribesTheListAndTheConfirmationShowsTheLastChannel()
    {
        var chat = Controller("Global", "Trade", "Help");
        Until(() => subscribed == 1);
        // A few extra frames let any further notice arrive, so the exact comparison below means
        // something.
        Frames(3);

        Assert.Equal("Global", chat.DefaultChannel);
        Assert.Equal(["Global", "Help", "Trade"], chat.Client!.PublicChannels.Keys.Order());
        // The last channel in the list is announced, still with no messages, while the first one
        // is the default.
        Assert.Equal(["Help:0"], notices);
        Assert.Equal("ann", chat.Client.UserId);
    }

    [Fact]
    public void Messages_RaiseANoticeForTheirChannelAndPublishingNeedsText()
    {
        var chat = Controller("Global", "Trade");
        var (bob, heard) = Peer("bob", "Trade");
        Until(() => subscribed == 1);

        bob.PublishMessage("Trade", "selling a bat");
        Until(() => notices.Contains("Trade:1"));
        chat.SendChatMessage("Trade", "");
        chat.SendChatMessage("Trade", "how much?");
        // Bob hears his own line too, so the reply is the second. Had the empty text been sent, it
        // would hold that place instead.
        Until(() => heard.Lines.Count == 2);

        Assert.Equal(("Trade", "ann", "how much?"), heard.Lines[1]);
        chat.GetMessages("Nowhere");
        Assert.True(Logs.Contains(LogLevel.Warning, "Channel not found: Nowhere"));
    }

    [Fact]
    public void NoChannels_ConnectsWithoutDefaultAndKeepsRetryingWhileTheRoomServiceIsOffline()
    {
        var chat = Controller();
        Until(() => chat.Client!.CanChat);
        Assert.Null(chat.DefaultChannel);
        Assert.Equal(0, subscribed);

        // the realtime client is not connected, so the retry keeps calling connect; a live chat is never dropped by it
        Frames(400, 0.05f);
        Assert.True(chat.Client!.CanChat);
        Assert.Empty(chat.Client.PublicChannels);
    }

    [Fact]
    public void UpdateServiceChat_ServicesAnInactiveController()
    {
        var chat = Controller("Global");
        var (bob, _) = Peer("bob", "Global");
        Until(() => subscribed == 1);
        // Sits on its own object, so it still runs and services the chat once the controller's
        // object is inactive.
        new GameObject("Service").AddComponent<UpdateServiceChat>().chatController = chat;
        chat.GameObject.SetActive(false);

        bob.PublishMessage("Global", "anyone?");
        Until(() => notices.Contains("Global:1"));
    }
}
