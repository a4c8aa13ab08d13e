/*
 * Exercises chat from the client's side against a real service in a harness, once for each
 * transport kind. Tests act through ChatClient, pump the network until the recording listener
 * shows the expected callback, and then compare what was heard. Because delivery needs pumping, a
 * true result from Subscribe or PublishMessage says only that the request was taken, not that it
 * has arrived. The areas covered are public channels with history, private messages, connecting,
 * and malformed input.
 */
using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Chat.Protocol;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Chat;

public sealed class ChatServiceTests
{
    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Channels_DeliverLinesAndBoundedHistory(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddChat("ann");
        var bob = net.AddChat("bob");
        // Channels are judged one by one: the bad name is refused in the reply, while global in
        // the same request still succeeds.
        Assert.True(ann.Client.Subscribe(["global", "bad:name"]));
        Assert.True(bob.Client.Subscribe(["global"]));
        net.PumpUntil(() => ann.Heard.Events.Contains("subscribed:global=True,bad:name=False") && bob.Client.PublicChannels.ContainsKey("global"));
        // The client itself turns down a channel it has not joined and an empty line.
        Assert.False(ann.Client.PublishMessage("elsewhere", "hi"));
        Assert.False(ann.Client.PublishMessage("global", ""));

        // Waiting on ann as well shows that a sender hears its own lines.
        for (var i = 1; i <= 5; i++)
            Assert.True(ann.Client.PublishMessage("global", "line " + i));
        net.PumpUntil(() => bob.Heard.Lines.Count == 5 && ann.Heard.Lines.Count == 5);
        Assert.True(bob.Client.TryGetChannel("global", out var channel));
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 5"], channel.Messages);
        Assert.All(channel.Senders, s => Assert.Equal("ann", s));
        Assert.Equal((5, 5), (channel.MessageCount, channel.LastMsgId));

        var late = net.AddChat("cid");
        late.Client.Subscribe(["global"], messagesFromHistory: 2);
        var all = net.AddChat("dan");
        all.Client.Subscribe(["global"], messagesFromHistory: -1);
        net.PumpUntil(() => late.Heard.Lines.Count == 1 && all.Heard.Lines.Count == 1);
        Assert.Equal(["line 4", "line 5"], late.Heard.Lines[0].Messages);
        // Asking for -1 returns everything kept, here the last 3 of 5 lines, while cid's request
        // for 2 gets only the newest two.
        Assert.Equal(["line 3", "line 4", "line 5"], all.Heard.Lines[0].Messages);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void PrivateMessages_ReachOnlyTheirPeerAndTheSendersCopy(string kind)
    {
        using var net = new ServiceHarness(kind);
        var an = net.AddChat("an");
        var dan = net.AddChat("Dan");
        var eve = net.AddChat("eve");
        Assert.True(an.Client.SendPrivateMessage("Dan", "psst"));
        net.PumpUntil(() => an.Heard.Private.Count == 1 && dan.Heard.Private.Count == 1);
        // Extra pumping gives a misdirected copy the chance to reach eve, without which the Empty
        // check would prove little.
        net.Settle();

        // Both ends share one channel name, but the last field differs: each side is told the
        // other's id as its peer, even on the sender's own copy.
        Assert.Equal(("an", "psst", "Dan:an", "an"), dan.Heard.Private[0]);
        Assert.Equal(("an", "psst", "Dan:an", "Dan"), an.Heard.Private[0]);
        Assert.Empty(eve.Heard.Private);
        Assert.True(dan.Client.TryGetChannel("Dan:an", out var channel) && channel.IsPrivate && channel.PeerId == "an");
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Connecting_NeedsAValidTokenAndNeverDropsAWorkingChat(string kind)
    {
        using var net = new ServiceHarness(kind);
        // This token is not accepted for eve, so the service ends the connection and the client
        // must refuse to send.
        var eve = net.AddChat("eve", token: "ann");
        net.PumpUntil(() => eve.Heard.Events.Contains("disconnected"));
        Assert.False(eve.Client.CanChat);
        Assert.False(eve.Client.SendPrivateMessage("ann", "hello"));

        var ann = net.AddChat("ann");
        // A second Connect on a live client returns false and must leave the current session and
        // user id untouched.
        Assert.False(ann.Client.Connect("app", "1", new AuthenticationValues { Token = "x" }));
        Assert.True(ann.Client.CanChat);
        Assert.Equal("ann", ann.Client.UserId);
        ann.Client.Disconnect();
        // Disconnecting completes while the network is pumped, so the state has to be awaited
        // before checking that publishing fails.
        net.PumpUntil(() => ann.Client.State == ChatState.Disconnected);
        Assert.False(ann.Client.PublishMessage("global", "hi"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void MalformedMessages_AreDroppedAndTheChatKeepsServing(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind);
        var ann = net.AddChat("ann");
        using var raw = net.Transport.CreateClient(TestTransports.Loopback, net.Host.Server.Port);
        raw.Connect();
        net.PumpUntil(() => { raw.Poll(); return raw.State == ClientConnectionState.Connected; });
        var writer = new NetWriter();
        writer.WriteByte(ChatOp.AuthRequest);
        // A valid sign-in goes first, so the junk comes from an authenticated peer and is judged
        // by its contents.
        new ChatTextMessage(DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, "eve"), "1").Write(writer);
        raw.Send(ServiceChannel.Chat, writer.Span, Delivery.ReliableOrdered);
        foreach (var junk in new byte[][] { [ChatOp.PublishRequest, 0xFF, 0xFF], [ChatOp.SubscribeRequest, 200], [0x99], [ChatOp.PrivateMessageRequest, 0, 0, 0, 0] })
            raw.Send(ServiceChannel.Chat, junk, Delivery.ReliableOrdered);
        // Four junk payloads follow the sign-in, so the warning numbered 4 appears only once all
        // of them were handled.
        net.PumpUntil(() => { raw.Poll(); return log.HasWarning("ChatService: malformed message 4"); });

        // Ann's full round trip, subscribing and hearing her own line, proves the service still
        // works after the junk.
        ann.Client.Subscribe(["global"]);
        net.PumpUntil(() => ann.Client.PublicChannels.ContainsKey("global"));
        ann.Client.PublishMessage("global", "still here");
        net.PumpUntil(() => ann.Heard.Lines.Count == 1);
    }
}
