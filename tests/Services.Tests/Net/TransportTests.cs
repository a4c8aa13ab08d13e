using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Services.Tests.Net;

public sealed class TransportTests
{
    private sealed class Pair : IDisposable
    {
        public readonly IMessageServer Server;
        public readonly IMessageClient Client;
        public readonly List<(int Connection, byte Channel, byte[] Payload, Delivery Delivery)> ServerInbox = [];
        public readonly List<(byte Channel, byte[] Payload, Delivery Delivery)> ClientInbox = [];
        public readonly List<NetDisconnectReason> ClientClosed = [];
        public readonly List<IConnection> Connections = [];
        public int ServerClosed;

        public Pair(string kind, TransportSettings? settings = null)
        {
            var transport = TestTransports.Create(kind, settings);
            Server = transport.Listen(0);
            Server.Connected += Connections.Add;
            Server.Disconnected += (_, _) => ServerClosed++;
            Server.MessageReceived += (c, ch, p, d) => ServerInbox.Add((c.Id, ch, p.ToArray(), d));
            Client = transport.CreateClient(TestTransports.Loopback, Server.Port);
            Client.MessageReceived += (ch, p, d) => ClientInbox.Add((ch, p.ToArray(), d));
            Client.Disconnected += ClientClosed.Add;
        }

        public void Poll()
        {
            Server.Poll();
            Client.Poll();
        }

        public void Connect()
        {
            var before = Connections.Count;
            Client.Connect();
            TestTransports.PumpUntil(() => Client.State == ClientConnectionState.Connected && Connections.Count == before + 1, Poll);
        }

        public void Dispose()
        {
            Client.Dispose();
            Server.Dispose();
        }
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Payloads_TravelBothWaysOnTheirChannel(string kind)
    {
        using var pair = new Pair(kind);
        pair.Connect();

        Assert.True(pair.Client.Send(ServiceChannel.Chat, [1, 2, 3], Delivery.ReliableOrdered));
        Assert.True(pair.Client.Send(ServiceChannel.Realtime, new byte[TransportSettings.Default.MaxSequencedSize], Delivery.Sequenced));
        TestTransports.PumpUntil(() => pair.ServerInbox.Count == 2, pair.Poll);
        Assert.Contains(pair.ServerInbox, m => m.Channel == ServiceChannel.Chat && m.Payload.SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.Contains(pair.ServerInbox, m => m.Channel == ServiceChannel.Realtime && m.Delivery == Delivery.Sequenced
            && m.Payload.Length == TransportSettings.Default.MaxSequencedSize);

        Assert.True(pair.Connections[0].Send(ServiceChannel.Backend, [9, 8], Delivery.ReliableOrdered));
        TestTransports.PumpUntil(() => pair.ClientInbox.Count == 1, pair.Poll);
        Assert.Equal(ServiceChannel.Backend, pair.ClientInbox[0].Channel);
        Assert.Equal([9, 8], pair.ClientInbox[0].Payload);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ReliableMessages_ArriveInOrder(string kind)
    {
        using var pair = new Pair(kind);
        pair.Connect();
        for (var i = 0; i < 200; i++)
            pair.Client.Send(ServiceChannel.Realtime, BitConverter.GetBytes(i), Delivery.ReliableOrdered);
        TestTransports.PumpUntil(() => pair.ServerInbox.Count == 200, pair.Poll);
        Assert.Equal(Enumerable.Range(0, 200), pair.ServerInbox.Select(m => BitConverter.ToInt32(m.Payload)));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void OversizedAndEmptyPayloads_AreRefused(string kind)
    {
        using var pair = new Pair(kind, new TransportSettings { MaxMessageSize = 100, MaxSequencedSize = 10 });
        pair.Connect();
        Assert.False(pair.Client.Send(ServiceChannel.Chat, new byte[101], Delivery.ReliableOrdered));
        Assert.False(pair.Client.Send(ServiceChannel.Chat, new byte[11], Delivery.Sequenced));
        Assert.False(pair.Client.Send(ServiceChannel.Chat, [], Delivery.ReliableOrdered));
        Assert.False(pair.Connections[0].Send(ServiceChannel.Chat, new byte[101], Delivery.ReliableOrdered));
        Assert.True(pair.Client.Send(ServiceChannel.Chat, new byte[100], Delivery.ReliableOrdered));
        TestTransports.PumpUntil(() => pair.ServerInbox.Count == 1, pair.Poll);
        Assert.Equal(100, pair.ServerInbox[0].Payload.Length);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Disconnects_AreReportedOnBothSides(string kind)
    {
        using var pair = new Pair(kind);
        pair.Connect();
        pair.Connections[0].Disconnect();
        TestTransports.PumpUntil(() => pair.ClientClosed.Count == 1 && pair.ServerClosed == 1, pair.Poll);
        Assert.Equal(NetDisconnectReason.RemoteRequest, pair.ClientClosed[0]);
        Assert.False(pair.Client.Send(ServiceChannel.Chat, [1], Delivery.ReliableOrdered));

        pair.Connect();
        pair.Client.Disconnect();
        TestTransports.PumpUntil(() => pair.ClientClosed.Count == 2 && pair.ServerClosed == 2, pair.Poll);
        Assert.Equal(NetDisconnectReason.LocalRequest, pair.ClientClosed[1]);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void AConnectionClosedWhileItsMessageIsHandled_IsReportedAfterThatMessage(string kind)
    {
        using var pair = new Pair(kind);
        pair.Connect();
        var events = new List<string>();
        pair.Server.MessageReceived += (connection, _, payload, _) =>
        {
            events.Add("message " + payload.Span[0]);
            if (payload.Span[0] == 1)
                connection.Disconnect();
            events.Add("handled " + payload.Span[0]);
        };
        pair.Server.Disconnected += (_, _) => events.Add("closed");
        pair.Client.Send(ServiceChannel.Chat, [1], Delivery.ReliableOrdered);
        TestTransports.PumpUntil(() => pair.ServerClosed == 1, pair.Poll);
        Assert.Equal(["message 1", "handled 1", "closed"], events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerThatStallsLongerThanTheTimeout_KeepsItsClients(bool insideAHandler)
    {
        // a busy machine may leave the keeper thread unscheduled for a while, so the timeout is long and the stall half again as long
        var settings = new TransportSettings { DisconnectTimeoutMs = 3000 };
        using var server = new UdpTransport(settings).Listen(0);
        using var client = new UdpTransport(settings).CreateClient(TestTransports.Loopback, server.Port);
        var closed = 0;
        server.Disconnected += (_, _) => closed++;
        server.MessageReceived += (_, _, _, _) => Thread.Sleep(4500);
        client.Connect();
        TestTransports.PumpUntil(() => client.State == ClientConnectionState.Connected, () => { server.Poll(); client.Poll(); });
        if (insideAHandler)
        {
            client.Send(ServiceChannel.Chat, [1], Delivery.ReliableOrdered);
            client.Flush();
            TestTransports.PumpFor(100, () => { server.Poll(); client.Poll(); });
        }
        else
        {
            Thread.Sleep(4500);
        }
        TestTransports.PumpFor(200, () => { server.Poll(); client.Poll(); });
        Assert.Equal(0, closed);
        Assert.Equal(ClientConnectionState.Connected, client.State);
    }

    [Fact]
    public void OversizedFrames_FromAPeerWithLooserLimits_AreDroppedOnArrival()
    {
        using var log = new LogCapture();
        using var server = new UdpTransport(new TransportSettings { MaxMessageSize = 100 }).Listen(0);
        using var client = new UdpTransport().CreateClient(TestTransports.Loopback, server.Port);
        var received = new List<int>();
        server.MessageReceived += (_, _, payload, _) => received.Add(payload.Length);
        client.Connect();
        TestTransports.PumpUntil(() => client.State == ClientConnectionState.Connected, () => { server.Poll(); client.Poll(); });
        client.Send(ServiceChannel.Chat, new byte[5000], Delivery.ReliableOrdered);
        client.Send(ServiceChannel.Chat, new byte[100], Delivery.ReliableOrdered);
        TestTransports.PumpUntil(() => received.Count == 1, () => { server.Poll(); client.Poll(); });
        Assert.Equal([100], received);
        Assert.True(log.HasWarning("dropped a 5001-byte frame"));
    }

    [Fact]
    public void ConnectingToNoServer_FailsInProcess()
    {
        var transport = TestTransports.Create("in-process");
        using var client = transport.CreateClient(TestTransports.Loopback, 1);
        var reasons = new List<NetDisconnectReason>();
        client.Disconnected += reasons.Add;
        client.Connect();
        client.Poll();
        Assert.Equal([NetDisconnectReason.ConnectFailed], reasons);
    }
}
