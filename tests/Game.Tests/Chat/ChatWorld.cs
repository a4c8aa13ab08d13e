using Hollowtown.Engine;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Services.Chat;
using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Chat;

/// <summary>
/// The progress world with a chat service in the process: the game's chat clients reach it, the player is known by
/// the nickname of the database gateway, other players are plain chat clients, and an offline room can be opened.
/// </summary>
public abstract class ChatWorld : ProgressWorld
{
    public const string Key = "chat-world-key-01";

    private readonly InProcessTransport transport = new();
    private readonly ServiceHost host;
    private readonly List<ChatClient> peers = [];
    private readonly IRealtimeClient previousRealtime = RealtimeNetwork.Instance;
    private RealtimeClient? room;

    protected ChatWorld(string nickname = "ann")
    {
        host = new ServiceHost(transport.Listen(0));
        host.Add(new ChatService(new DevelopmentTokenValidator(Key), new ChatServiceSettings { HistoryLength = 10 }));
        ChatNetwork.Install(transport, new ServerEndpoint("test", "127.0.0.1", host.Server.Port), id => DevelopmentTokenValidator.CreateToken(Key, id));
        Database = new GameObject("Database").AddComponent<CloudDatabase>();
        Database.SetUsername(nickname);
    }

    protected CloudDatabase Database { get; }

    /// <summary>Makes a fresh shared localisation current with one English table of these texts.</summary>
    protected static void UseTexts(params (string Key, string Value)[] texts)
    {
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(new LocalizationSettings
        {
            data = [new LocalizationData { language = GameLanguage.English, localizedValues = [.. texts.Select(t => new KeyValue { key = t.Key, value = t.Value })] }],
        });
        localization.ChangeLanguage(GameLanguage.English);
    }

    /// <summary>Opens an offline room of that name, so the game sees itself in a room.</summary>
    protected RealtimeClient OpenRoom(string name)
    {
        room = new RealtimeClient(new InProcessTransport(), new RealtimeClientSettings()) { OfflineMode = true, NickName = Database.UserName };
        RealtimeNetwork.Install(room);
        room.Service();
        Assert.True(room.CreateRoom(name));
        room.Service();
        Assert.True(room.InRoom);
        return room;
    }

    /// <summary>Another player's chat client, signed in and listening.</summary>
    protected (ChatClient Client, PeerListener Heard) Peer(string userId, params string[] channels)
    {
        var heard = new PeerListener();
        var client = new ChatClient(heard, transport, new ServerEndpoint("test", "127.0.0.1", host.Server.Port), id => DevelopmentTokenValidator.CreateToken(Key, id));
        peers.Add(client);
        Assert.True(client.Connect("app", "1", new AuthenticationValues { UserId = userId }));
        Until(() => client.CanChat);
        if (channels.Length > 0)
        {
            Assert.True(client.Subscribe(channels));
            Until(() => channels.All(client.PublicChannels.ContainsKey));
        }
        return (client, heard);
    }

    /// <summary>One frame of the given length with the service and the other players serviced first.</summary>
    protected void Frame(float seconds = 0.02f)
    {
        host.Poll();
        foreach (var peer in peers)
            peer.Service();
        Tick(1, seconds);
    }

    protected void Until(Func<bool> condition, int frames = 400) =>
        Engine.Tests.Pump.TickUntil(condition, () => Frame(), "the chat condition", frames);

    protected void Frames(int count, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    public override void Dispose()
    {
        foreach (var peer in peers)
            peer.Dispose();
        EngineLoop.Reset();
        host.Dispose();
        room?.Dispose();
        RealtimeNetwork.Install(previousRealtime);
        ChatNetwork.Install(new InProcessTransport(), new ServerEndpoint("", "localhost", 0), null);
        base.Dispose();
    }

    /// <summary>What another player's chat client heard.</summary>
    protected sealed class PeerListener : IChatClientListener
    {
        public List<(string Channel, string Sender, string Message)> Lines { get; } = [];

        public List<(string Sender, string Message, string Peer)> Private { get; } = [];

        public void OnGetMessages(string channelName, string[] senders, string[] messages)
        {
            for (var i = 0; i < messages.Length; i++)
                Lines.Add((channelName, senders[i], messages[i]));
        }

        public void OnPrivateMessage(string sender, string message, string channelName, string peerId) => Private.Add((sender, message, peerId));
    }
}
