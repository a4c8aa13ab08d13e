/*
 * Pushes a chat service past its configured limits and checks what still gets through, once for
 * each transport kind. Each test builds a ServiceHarness with its own settings, adds clients, and
 * pumps until an expected state appears. Settle then gives surplus messages time to arrive before
 * exact counts are compared. Where the normal client would stop a bad line itself, the test talks
 * to the server with hand-written messages.
 */
using Hollowtown.Services.Chat.Protocol;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Chat;

/// <summary>Chat limits: refused lines tell their sender, a long history is trimmed by bytes and arrives in several notices.</summary>
public sealed class ChatLimitsTests
{
    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void AHistoryLargerThanOneNotice_ArrivesWhole_WithinItsByteBound(string kind)
    {
        // The byte bound must be what trims here: 150 lines stay under the 200-line limit, and the
        // rate limit is lifted so the burst is not refused.
        var settings = new ChatServiceSettings { HistoryLength = 200, HistoryBytes = 120_000, MaxMessagesPerSecond = int.MaxValue };
        using var net = new ServiceHarness(kind, chatSettings: settings);
        var ann = net.AddChat("ann");
        ann.Client.Subscribe(["global"]);
        net.PumpUntil(() => ann.Client.PublicChannels.ContainsKey("global"));
        // The euro sign takes three bytes in UTF-8, so bytes and characters differ. Four
        // characters are left free for the number and space put in front.
        var line = new string('\u20AC', ChatLimits.MaxMessageLength - 4);
        for (var i = 0; i < 150; i++)
            Assert.True(ann.Client.PublishMessage("global", $"{i:000} {line}"));
        net.PumpUntil(() => ann.Heard.Lines.Count == 150);

        var late = net.AddChat("bob");
        late.Client.Subscribe(["global"], messagesFromHistory: -1);
        // More than one entry in Lines means the history came in several notices. The wait stops
        // one short of the expected 80, and Settle lets the rest arrive.
        net.PumpUntil(() => late.Heard.Lines.Count > 1 && late.Heard.Lines.Sum(l => l.Messages.Length) >= 79);
        net.Settle();

        var kept = late.Heard.Lines.SelectMany(l => l.Messages).ToList();
        // Each line counts 3 * 496 + 4 + 3 = 1495 bytes, and 120,000 / 1495 rounds down to 80. The
        // oldest lines are dropped, so 070 to 149 remain in order.
        Assert.Equal(120_000 / (3 * 496 + 4 + 3), kept.Count);
        Assert.Equal(Enumerable.Range(150 - kept.Count, kept.Count).Select(i => i.ToString("000")), kept.Select(m => m[..3]));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void TooLongLines_AndFloods_AreRefusedToTheSender(string kind)
    {
        using var log = new LogCapture();
        var settings = new ChatServiceSettings { HistoryLength = 3, MaxMessagesPerSecond = 10 };
        using var net = new ServiceHarness(kind, chatSettings: settings);
        var ann = net.AddChat("ann");
        var bob = net.AddChat("bob");
        ann.Client.Subscribe(["global"]);
        bob.Client.Subscribe(["global"]);
        net.PumpUntil(() => ann.Client.PublicChannels.Count == 1 && bob.Client.PublicChannels.Count == 1);
        net.Time.Advance(TimeSpan.FromSeconds(1));

        // the client never sends a line that long, so a hostile peer does
        var eve = net.Transport.CreateClient(TestTransports.Loopback, net.Host.Server.Port);
        var heard = new List<byte>();
        // The first byte of a payload is its operation code, which is enough to recognise the
        // refusal.
        eve.MessageReceived += (_, payload, _) => heard.Add(payload.Span[0]);
        eve.Connect();
        net.PumpUntil(() => { eve.Poll(); return eve.State == ClientConnectionState.Connected; });
        // Eve must authenticate and subscribe before publishing, so that the line is refused for
        // its length alone. Ordered delivery keeps the three requests in this sequence.
        SendChat(eve, ChatOp.AuthRequest, new ChatTextMessage(DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, "eve"), "").Write);
        SendChat(eve, ChatOp.SubscribeRequest, ChannelsMessage.Of(["global"], 0).Write);
        SendChat(eve, ChatOp.PublishRequest, new ChatTextMessage("global", new string('x', ChatLimits.MaxMessageLength + 1)).Write);
        // The harness does not know this raw client, so the wait condition has to poll it.
        net.PumpUntil(() => { eve.Poll(); return heard.Contains(ChatOp.RefusedNotice); });
        eve.Dispose();
        for (var i = 0; i < 12; i++)
            ann.Client.PublishMessage("global", "flood " + i);
        net.PumpUntil(() => log.HasWarning("refused by the service (TooFast)"));
        net.Settle();

        // Of the 12 lines sent at once, 10 fit the one-second limit. The count also shows that
        // eve's long line never reached bob.
        Assert.Equal(10, bob.Heard.Lines.Count);
        Assert.True(log.HasWarning("501-character line from eve refused"));
    }

    /// <summary>
    /// Frames a message as the server expects it: the operation byte first, then the body written
    /// by the given method.
    /// </summary>
    private static void SendChat(IMessageClient client, byte op, Action<NetWriter> write)
    {
        var writer = new NetWriter();
        writer.WriteByte(op);
        write(writer);
        client.Send(ServiceChannel.Chat, writer.Span, Delivery.ReliableOrdered);
    }
}
