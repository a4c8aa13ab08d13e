using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Service;
using Hollowtown.Services.Tests.Chat;
using Hollowtown.Services.Tests.Realtime;

namespace Hollowtown.Services.Tests.Net;

/// <summary>One test client: the realtime client with its pool and the callbacks it heard.</summary>
public sealed class TestClient(RealtimeClient client, string userId)
{
    public RealtimeClient Client { get; } = client;
    public string UserId { get; } = userId;
    public TestPool Pool { get; } = (TestPool)client.Pool!;
    public RecordingCallbacks Events { get; } = new();
    public int Actor => Client.LocalPlayer!.ActorNumber;
}

/// <summary>The realtime and chat services on one transport with any number of clients, all driven by polling from the test thread.</summary>
public sealed class ServiceHarness : IDisposable
{
    public const string Key = "harness-key-0123";

    private readonly List<TestClient> clients = [];
    private readonly List<TestChat> chats = [];

    public ServiceHarness(string kind, ITokenValidator? validator = null, IPlayerNames? names = null, RealtimeServiceSettings? settings = null,
        ChatServiceSettings? chatSettings = null)
    {
        Transport = TestTransports.Create(kind);
        Host = new ServiceHost(Transport.Listen(0));
        Service = new RealtimeService(validator ?? new DevelopmentTokenValidator(Key), settings ?? new RealtimeServiceSettings { Region = "test", MaxMessagesPerSecond = int.MaxValue }, Time, names);
        Host.Add(Service);
        Chat = new ChatService(new DevelopmentTokenValidator(Key), chatSettings ?? new ChatServiceSettings { HistoryLength = 3, MaxMessagesPerSecond = int.MaxValue }, names, Time);
        Host.Add(Chat);
    }

    public ChatService Chat { get; }

    public ManualTime Time { get; } = new();
    public ITransport Transport { get; }
    public ServiceHost Host { get; }
    public RealtimeService Service { get; }
    public ServerEndpoint Endpoint => new("test", TestTransports.Loopback, Host.Server.Port);

    public TestClient AddClient(string userId, bool connect = true, TimeProvider? clientTime = null)
    {
        var settings = new RealtimeClientSettings { Servers = [Endpoint], SerializationRate = 1000 };
        var client = new RealtimeClient(Transport, settings, clientTime)
        {
            NickName = userId,
            Pool = new TestPool(),
            AuthValues = new AuthenticationValues { Token = DevelopmentTokenValidator.CreateToken(Key, userId) },
        };
        var test = new TestClient(client, userId);
        client.AddCallbackTarget(test.Events);
        clients.Add(test);
        if (connect)
        {
            Assert.True(client.ConnectUsingSettings());
            PumpUntil(() => client.IsConnectedAndReady);
        }
        return test;
    }

    /// <summary>
    /// Connects a client and puts it in the named room (created by the first caller); returns once everyone already
    /// in the room has heard of him, since the join notice reaches them after his own reply.
    /// </summary>
    public TestClient AddInRoom(string userId, string room, RoomOptions? options = null)
    {
        var test = AddClient(userId);
        var others = clients.Where(c => c != test && c.Client.InRoom && c.Client.CurrentRoom!.Name == room).ToList();
        Assert.True(test.Client.JoinOrCreateRoom(room, options));
        PumpUntil(() => test.Client.InRoom && others.All(c => c.Client.CurrentRoom?.GetPlayer(test.Actor) is not null));
        return test;
    }

    /// <summary>A connected chat client signed in as the user.</summary>
    public TestChat AddChat(string userId, string? token = null)
    {
        var listener = new RecordingChatListener();
        var chat = new TestChat(new ChatClient(listener, Transport, Endpoint), listener);
        chats.Add(chat);
        Assert.True(chat.Client.Connect("app", "1", new AuthenticationValues { Token = token ?? DevelopmentTokenValidator.CreateToken(Key, userId) }));
        if (token is null)
            PumpUntil(() => chat.Client.CanChat);
        return chat;
    }

    public void Poll()
    {
        Host.Poll();
        foreach (var client in clients)
            client.Client.Service();
        foreach (var chat in chats)
            chat.Client.Service();
    }

    public void PumpUntil(Func<bool> condition) => TestTransports.PumpUntil(condition, Poll);

    /// <summary>Polls a while, for checks that something did not happen.</summary>
    public void Settle() => TestTransports.PumpFor(Transport is Hollowtown.Services.Net.InProcess.InProcessTransport ? 5 : 150, Poll);

    public void Dispose()
    {
        foreach (var client in clients)
            client.Client.Dispose();
        foreach (var chat in chats)
            chat.Client.Dispose();
        Host.Dispose();
    }
}
