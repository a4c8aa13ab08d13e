/*
 * Drives the in-game chat as a player would see it, with real chat objects in a fake world and
 * other players connected as peers. The constructor opens a room and wires the controller, setup,
 * output and announcement objects while their holders are inactive, so nothing starts half
 * connected. Tests then type, announce or let a peer publish, step frames by hand, and compare the
 * text and the canvas group's alpha. Tests that need the room channel call Joined first, because
 * an announcement made earlier is shown but reaches no channel.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Chat;

public sealed class InGameChatTests : ChatWorld
{
    private const string Room = "room-7";
    private static readonly ColorPalette palette = ColorPalette.Shared;

    private readonly ChatController chat;
    private readonly ChatInGameSetup setup;
    private readonly ChatInGameOutput output;
    private readonly CanvasGroup group;
    private readonly RichText text;
    private readonly ChatInGameInfoMessages info;
    /// <summary>
    /// Kept after construction because the departure test takes its player from here.
    /// </summary>
    private readonly RealtimeClient room;

    public InGameChatTests()
    {
        UseTexts(("Chat_playerJoined", "joined"), ("Chat_playerLeft", "left"), ("Chat_spam", "Slow down."));
        // The room is opened before the holder is activated: the setup replaces the configured
        // "Global" with the room's channel, as the first test checks.
        room = OpenRoom(Room);
        var holder = new GameObject("RoomChat");
        holder.SetActive(false);
        chat = holder.AddComponent<ChatController>();
        chat.channelsToJoinOnStart.Add("Global");
        setup = holder.AddComponent<ChatInGameSetup>();
        var view = new GameObject("MiniChat");
        view.SetActive(false);
        group = view.AddComponent<CanvasGroup>();
        text = view.AddComponent<RichText>();
        output = view.AddComponent<ChatInGameOutput>();
        output.textField = text;
        output.chatController = chat;
        output.chatSetup = setup;
        output.canvasGroup = group;
        info = view.AddComponent<ChatInGameInfoMessages>();
        info.chatOutput = output;
        // The controller's holder wakes before the view, so the output finds its chat objects
        // already active.
        holder.SetActive(true);
        view.SetActive(true);
    }

    /// <summary>
    /// Runs the palette colour through the same formatter the game uses, so expected strings follow
    /// a palette change.
    /// </summary>
    private static string Code(Color color) => ChatMessagesManager.SetNicknameColor(color);

    /// <summary>
    /// Waits until the client lists the room's channel. The client must already exist, since the
    /// first check dereferences it.
    /// </summary>
    private void Joined() => Until(() => chat.Client!.PublicChannels.ContainsKey(Room));

    [Fact]
    public void TypedLines_GoToTheRoomChannelInThePlayersColour_AndChannelLinesShowWithoutFading()
    {
        Joined();
        Assert.Equal([Room], chat.channelsToJoinOnStart);
        var (bob, heard) = Peer("bob", Room);
        var input = new GameObject("Input").AddComponent<InputField>();
        var typing = new GameObject("Typing").AddComponent<ChatInGameInput>();
        typing.inputField = input;
        typing.chatController = chat;
        typing.chatSetup = setup;

        // The field is still empty here, so this press must send nothing; bob's first and only
        // line below is "hello".
        typing.OnSendMessageButton();
        input.Text = "hello";
        typing.OnSendMessageButton();
        Until(() => heard.Lines.Count == 1);
        Assert.Equal((Room, "ann", "<color=#FFFFFF>hello</color>"), heard.Lines[0]);
        Assert.Equal("", input.Text);

        output.ShowMiniChat(false);
        bob.PublishMessage(Room, "hey");
        Until(() => text.Text.EndsWith("hey", StringComparison.Ordinal));
        // Ten seconds outlast the eight an announcement needs to vanish, so full alpha shows that
        // a channel line starts no fade.
        Frames(100, 0.1f);
        Assert.Equal(1f, group.alpha);
        // A text rebuilt from the channel has line breaks only between lines, while an appended
        // announcement brings its own leading break, as the join test shows.
        Assert.Equal($"<color=#{Code(palette.grayLighter)}>ann:</color> <color=#FFFFFF>hello</color>\n<color=#{Code(palette.grayLighter)}>bob:</color> hey", text.Text);
    }

    [Fact]
    public void AJoin_ShowsInGreenStaysInTheChannelAndFadesOutAfterFiveSecondsOverThree()
    {
        Joined();
        Frame();
        info.SendJoinMessage("Ann");

        Assert.Equal($"\nAnn: <color=#{Code(palette.green)}>joined</color>", text.Text);
        var channel = chat.Client!.PublicChannels[Room];
        Assert.Equal(("Ann", $"<color=#{Code(palette.green)}>joined</color>"), (channel.Senders[^1], channel.Messages[^1]));
        // The fade by numbers: 4.9 s is still within the five-second hold, 6.5 s is halfway
        // through the three-second fade (about 0.5), and 8.5 s is past its end.
        Frames(49, 0.1f);
        Assert.Equal(1f, group.alpha);
        Frames(16, 0.1f);
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        Frames(20, 0.1f);
        Assert.Equal(0f, group.alpha);
        Assert.False(output.MiniChatIsOpen);
    }

    [Fact]
    public void TwoAnnouncements_EachFadeStartsFromFullAndTheLastOneHidesTheChat()
    {
        Joined();
        info.SendJoinMessage("Ann");
        Frames(20, 0.1f);
        info.SendDisonnectMessage("Bob");
        // Now 8.5 s after the first announcement, when its own fade would be over, but only 6.5 s
        // after the second, so the chat must still be partly visible. Two more seconds take the
        // second one past its end.
        Frames(65, 0.1f);
        Assert.InRange(group.alpha, 0.2f, 0.5f);
        Frames(20, 0.1f);
        Assert.Equal(0f, group.alpha);
        Assert.EndsWith($"\nBob: <color=#{Code(palette.redLighter)}>left</color>", text.Text);
    }

    [Fact]
    public void TheSameDepartureTwice_IsAnnouncedOnce()
    {
        Joined();
        var connection = new GameObject("Connection").AddComponent<ChatConnectionMessage>();
        connection.chatInGameInfoMessages = info;
        // The same player object is reported twice, and the channel's message list shows that the
        // repeat was dropped.
        var player = room.LocalPlayer!;
        ((IRealtimeCallbacks)connection).OnPlayerLeftRoom(player);
        ((IRealtimeCallbacks)connection).OnPlayerLeftRoom(player);
        Assert.Single(chat.Client!.PublicChannels[Room].Messages);
    }

    [Fact]
    public void TheSpamWarning_ShowsForItsLifeTimeThroughRebuildsAndThenGoes()
    {
        Joined();
        var (bob, _) = Peer("bob", Room);
        info.SendSpamMessage();
        var warning = $"\nSystem:  <color=#{Code(palette.red)}>Slow down.</color>";
        Assert.EndsWith(warning, text.Text);

        bob.PublishMessage(Room, "hey");
        Until(() => text.Text.Contains("hey", StringComparison.Ordinal));
        // The peer's line rebuilds the text from the channel, and the warning has to be put back
        // at the end although the channel does not hold it.
        Assert.EndsWith(warning, text.Text);
        // Three more seconds exceed the warning's life time. The text then ends with the peer's
        // line, so the warning is cut out without taking its neighbours along.
        Frames(30, 0.1f);
        Assert.DoesNotContain("System:", text.Text, StringComparison.Ordinal);
        Assert.EndsWith("hey", text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAnnouncementBeforeTheRoomChannel_IsShownButNotKept()
    {
        // Joined is deliberately not called, so no room channel exists yet. The line still
        // appears, and the logged error is consumed by ExpectError.
        info.SendJoinMessage("Ann");
        Assert.Equal($"\nAnn: <color=#{Code(palette.green)}>joined</color>", text.Text);
        ExpectError("Missing chat channel");
    }

    [Fact]
    public void TheChatMenu_ShowsTheInputAndTheChatWithoutFading()
    {
        Joined();
        var inputPanel = new GameObject("InputPanel");
        var panel = new GameObject("Panel").AddComponent<ChatInGamePanel>();
        panel.chatInputPanel = inputPanel;
        panel.chatOutput = output;
        var shown = 0;
        panel.onShowChat.AddListener(() => shown++);
        // One frame lets the panel start, which leaves the input hidden and the chat at zero
        // alpha.
        Frame();
        Assert.False(inputPanel.ActiveSelf);
        Assert.Equal(0f, group.alpha);

        info.SendJoinMessage("Ann");
        panel.OnMenuButton();
        // The announcement made just before opening would have faded out after eight seconds; ten
        // seconds at full alpha show that the open menu overrides that fade.
        Frames(100, 0.1f);
        Assert.True(inputPanel.ActiveSelf);
        Assert.Equal((1, 1f), (shown, group.alpha));
        panel.OnMenuButton();
        Assert.False(inputPanel.ActiveSelf);
        Assert.Equal(0f, group.alpha);
    }
}
