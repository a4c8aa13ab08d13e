using System.Numerics;
using System.Text;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Protocol;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Chat.Protocol;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Protocol;
using Hollowtown.Services.Tests.Backend;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Net;

/// <summary>
/// A hostile peer on 127.0.0.1 sends mutated copies of real messages on every channel to one server holding the
/// backend, realtime and chat services, inside the room two real clients play in; they keep being served, and no
/// handler on either side throws. It hears every error logged in the process, so it runs alone.
/// </summary>
[Collection(nameof(ServiceFuzzTests))]
public sealed class ServiceFuzzTests : IDisposable
{
    private const int Messages = 15000;

    private readonly TempFolder folder = new();
    private readonly ServiceHarness net = new("udp");
    private readonly LocalAccountProvider provider;
    private readonly BackendService backend;
    private readonly List<string> errors = [];

    public ServiceFuzzTests()
    {
        provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"));
        backend = new BackendService(ServiceSettings.For(Path.Combine(folder.Path, "service"), provider));
        net.Host.Add(new BackendEndpoint(backend, net.Host.Server.Settings));
        Log.MessageLogged += KeepErrors;
    }

    public void Dispose()
    {
        Log.MessageLogged -= KeepErrors;
        net.Dispose();
        backend.Dispose();
        provider.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task MutatedMessages_OnEveryChannel_NeverStopTheServiceForOthers(int seed)
    {
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var annChat = net.AddChat("ann");
        annChat.Client.Subscribe(["Global"]);
        var backendClient = net.Transport.CreateClient(TestTransports.Loopback, net.Host.Server.Port);
        backendClient.Connect();
        using var channel = new BackendChannel(new NetBackendLink(backendClient));
        var hostile = new HostilePeer(net, new Random(seed));
        void Poll()
        {
            net.Poll();
            backendClient.Poll();
            hostile.Poll();
        }
        TestTransports.PumpUntil(() => backendClient.State == ClientConnectionState.Connected && annChat.Client.PublicChannels.Count == 1, Poll);

        for (var i = 0; i < Messages; i++)
        {
            hostile.SendOne();
            if (i % 20 == 0)
                Poll();
        }
        TestTransports.PumpFor(300, Poll);

        var view = bob.Client.Instantiate("P", default, default)!;
        view.Rpc("Ping", RpcTarget.Others, 7);
        TestTransports.PumpUntil(() => ann.Pool.Live.Any(o => o.Receiver.Calls.Any(c => c.Sender == bob.Actor)), Poll);
        var bobChat = net.AddChat("bob");
        bobChat.Client.Subscribe(["Global"]);
        TestTransports.PumpUntil(() => bobChat.Client.PublicChannels.Count == 1, Poll);
        bobChat.Client.PublishMessage("Global", "still here");
        TestTransports.PumpUntil(() => annChat.Heard.Lines.Any(l => l.Messages.Contains("still here")), Poll);
        var ping = channel.RequestAsync(BackendOps.Ping);
        TestTransports.PumpUntil(() => ping.IsCompleted, Poll);
        Assert.True(BackendMessage.IsOk(await ping));
        Assert.True(ann.Client.InRoom && bob.Client.InRoom);
        Assert.Empty(errors);
    }

    private void KeepErrors(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (errors)
                errors.Add(message);
        }
    }

    /// <summary>Sends real messages, most of them mutated, on the realtime, chat and backend channels; reconnects when dropped.</summary>
    private sealed class HostilePeer(ServiceHarness net, Random random)
    {
        private static readonly byte[] edgeBytes = [0x00, 0x01, 0x7F, 0x80, 0xC0, 0xE9, 0xFE, 0xFF, (byte)'"', (byte)'\\', (byte)'{', (byte)'['];

        private readonly (byte Channel, byte[] Message)[] corpus = [.. RealtimeCorpus(), .. ChatCorpus(), .. BackendCorpus()];
        private IMessageClient? client;

        public void Poll() => client?.Poll();

        public void SendOne()
        {
            if (client is null || client.State == ClientConnectionState.Disconnected)
            {
                client?.Dispose();
                client = net.Transport.CreateClient(TestTransports.Loopback, net.Host.Server.Port);
                client.Connect();
                TestTransports.PumpUntil(() => client.State != ClientConnectionState.Connecting, () => { net.Poll(); client.Poll(); });
            }
            var (channel, message) = corpus[random.Next(corpus.Length)];
            // a share go unchanged, so the peer signs in, enters the room and reaches the deeper handlers
            var payload = random.Next(5) == 0 ? message : Mutate(message);
            if (payload.Length > 0)
                client.Send(channel, payload, random.Next(4) == 0 ? Delivery.Sequenced : Delivery.ReliableOrdered);
        }

        private byte[] Mutate(byte[] message)
        {
            var bytes = new List<byte>(message);
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
                switch (random.Next(6))
                {
                    case 0 when bytes.Count > 0:
                        bytes[at] ^= (byte)(1 << random.Next(8));
                        break;
                    case 1 when bytes.Count > 0:
                        bytes[at] = edgeBytes[random.Next(edgeBytes.Length)];
                        break;
                    case 2:
                        bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                        break;
                    case 3 when bytes.Count > 1:
                        bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                        break;
                    case 4 when bytes.Count > 1:
                        bytes.RemoveRange(at, bytes.Count - at);
                        break;
                    default:
                        var start = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
                        bytes.InsertRange(at, bytes.GetRange(start, Math.Min(random.Next(1, 17), bytes.Count - start)));
                        break;
                }
            }
            // the channel byte travels outside the payload, and the first byte of a binary message is its op
            if (bytes.Count > 0 && random.Next(10) == 0)
                bytes[0] = (byte)random.Next(90);
            return [.. bytes];
        }

        private static IEnumerable<(byte, byte[])> RealtimeCorpus()
        {
            var token = DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, "eve");
            var options = new RoomOptions { MaxPlayers = 8, CustomRoomPropertiesForLobby = ["LVL"] };
            var realtime = ServiceChannel.Realtime;
            return new[]
            {
                Message(RealtimeOp.AuthRequest, new AuthRequest(token, "eve").Write),
                Message(RealtimeOp.JoinLobbyRequest),
                Message(RealtimeOp.LeaveLobbyRequest),
                Message(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(EnterMode.JoinOrCreate, "R", options).Write),
                Message(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(EnterMode.Create, "F", options).Write),
                Message(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(EnterMode.Rejoin, "R", options).Write),
                Message(RealtimeOp.LeaveRoomRequest, new LeaveRoomRequest(true).Write),
                Message(RealtimeOp.SetPropertiesRequest, new PropertiesMessage(PropertiesMessage.RoomActor, new() { ["LVL"] = 3, ["map"] = "Town" }).Write),
                Message(RealtimeOp.SetPropertiesRequest, new PropertiesMessage(3, new() { ["INM"] = true, ["list"] = new[] { 1, 2, 3 } }).Write),
                Message(RealtimeOp.SetMasterRequest, new IdMessage(3).Write),
                Message(RealtimeOp.InstantiateRequest, new InstantiateRequest(3001, "P", Vector3.One, Quaternion.Identity, 0, [5, "x"], false).Write),
                Message(RealtimeOp.InstantiateRequest, new InstantiateRequest(3002, "P", Vector3.One, Quaternion.Identity, 0, [], true).Write),
                Message(RealtimeOp.DestroyRequest, new IdMessage(3001).Write),
                Message(RealtimeOp.RpcRequest, new RpcRequest(3001, "Ping", RpcTarget.Others, 0, [7]).Write),
                Message(RealtimeOp.RpcRequest, new RpcRequest(3001, "Sync", RpcTarget.AllBuffered, 0, [new[] { 1, 2 }]).Write),
                Message(RealtimeOp.RpcRequest, new RpcRequest(1001, "Ping", RpcTarget.Player, 1, [1]).Write),
                Message(RealtimeOp.StreamRequest, new StreamMessage(0, [new StreamEntry(3001, [[1, 2.5f, "s"]])]).Write),
                Message(RealtimeOp.LoadLevelRequest, new TextMessage("HomeCity").Write),
                Message(RealtimeOp.FindFriendsRequest, new FindFriendsRequest(["ann", "bob"]).Write),
                Message(RealtimeOp.PingRequest, new StampMessage(12345).Write),
            }.Select(m => (realtime, m));
        }

        private static IEnumerable<(byte, byte[])> ChatCorpus()
        {
            var token = DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, "eve");
            var chat = ServiceChannel.Chat;
            return new[]
            {
                Message(ChatOp.AuthRequest, new ChatTextMessage(token, "").Write),
                Message(ChatOp.SubscribeRequest, new ChannelsMessage(["Global", "R"], [10, 0]).Write),
                Message(ChatOp.UnsubscribeRequest, new ChannelsMessage(["R"], [0]).Write),
                Message(ChatOp.PublishRequest, new ChatTextMessage("Global", "<color=red>hello</color>").Write),
                Message(ChatOp.PrivateMessageRequest, new ChatTextMessage("ann", "psst").Write),
            }.Select(m => (chat, m));
        }

        private static byte[] Message(byte op, Action<NetWriter>? write = null)
        {
            var writer = new NetWriter();
            writer.WriteByte(op);
            write?.Invoke(writer);
            return writer.ToArray();
        }

        private static IEnumerable<(byte, byte[])> BackendCorpus()
        {
            var backend = ServiceChannel.Backend;
            return new[]
            {
                """{"id":1,"op":"auth.guest"}""",
                """{"id":2,"op":"ping"}""",
                """{"id":3,"op":"db.get","path":"users","query":{"order":"ByChild","child":"nick","equalTo":"ann"}}""",
                """{"id":4,"op":"db.set","path":"users/x/nickName","value":"eve"}""",
                """{"id":5,"op":"db.update","path":"","values":{"a/b":{"c":[1,2,{".sv":"timestamp"}]},"d":"e"}}""",
                """{"id":6,"op":"db.listen","listener":4,"path":"gifts","query":{"order":"ByKey","limitToFirst":2}}""",
                """{"id":7,"op":"db.unlisten","listener":4}""",
                """{"id":8,"op":"config.fetch"}""",
                """{"id":9,"op":"auth.resume","token":"abc"}""",
                """{"id":10,"op":"auth.signIn","idToken":"eyJhIjoxfQ.c2ln"}""",
                """{"id":11,"op":"auth.signOut"}""",
                """{"id":1,"id":2,"op":"ping"}""",
                """{"id":12,"op":"\ud800"}""",
            }.Select(m => (backend, Encoding.UTF8.GetBytes(m)));
        }
    }
}

[CollectionDefinition(nameof(ServiceFuzzTests), DisableParallelization = true)]
public sealed class ServiceFuzzCollection;
