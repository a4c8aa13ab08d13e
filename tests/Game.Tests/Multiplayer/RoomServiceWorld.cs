using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Game.Tests.Multiplayer;

/// <summary>
/// A realtime service in the process with the game's own client installed (not yet connected) and any number of
/// other players' clients; everything is driven from the test thread by <see cref="PumpUntil"/>.
/// </summary>
public abstract class RoomServiceWorld : ProgressWorld
{
    public const string Region = "test";

    private readonly string key = DevelopmentTokenValidator.CreateKey();
    private readonly InProcessTransport transport = new();
    private readonly ServiceHost host;
    private readonly List<RealtimeClient> peers = [];
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;
    private bool stopped;

    protected RoomServiceWorld()
    {
        host = new ServiceHost(transport.Listen(0));
        host.Add(new RealtimeService(new DevelopmentTokenValidator(key), new RealtimeServiceSettings { Region = Region }));
        Me = NewClient();
        RealtimeNetwork.Install(Me);
    }

    /// <summary>The game's client, as the host installs it.</summary>
    protected RealtimeClient Me { get; }

    /// <summary>While set, the game's client neither sends nor hears: the others see nothing of it but what the service kept.</summary>
    protected bool MeSilent { get; set; }

    /// <summary>A level loader that only records what the room asked for.</summary>
    protected RecordingLevelLoader Levels { get; } = new();

    /// <summary>Another player's client, connected and, when a room is named, in that room (created when missing).</summary>
    protected RealtimeClient AddPeer(string nick, string? room = null, RoomOptions? options = null)
    {
        var peer = NewClient();
        peer.NickName = nick;
        peer.AuthValues = new AuthenticationValues { UserId = nick };
        peer.Pool = new TemplateNetworkPool();
        // every client of a room registers the game's record types, as the game does for its own client
        peer.Types.RegisterType(typeof(DamageInfoRpc), DamageInfoRpc.RecordTypeCode, DamageInfoRpc.Serialize, DamageInfoRpc.Deserialize);
        peer.Types.RegisterType(typeof(PlayerAnimationsData), PlayerAnimationsData.RecordTypeCode, PlayerAnimationsData.Serialize,
            PlayerAnimationsData.Deserialize);
        peer.Types.RegisterType(typeof(VehicleData), VehicleData.RecordTypeCode, VehicleData.Serialize, VehicleData.Deserialize);
        peers.Add(peer);
        Assert.True(peer.ConnectUsingSettings());
        PumpUntil(() => peer.IsConnectedAndReady);
        if (room is not null)
        {
            Assert.True(peer.JoinOrCreateRoom(room, options));
            PumpUntil(() => peer.InRoom);
        }
        return peer;
    }

    /// <summary>The service goes away: its connections drop and new ones are refused.</summary>
    protected void StopService()
    {
        stopped = true;
        host.Dispose();
    }

    /// <summary>Connects the game's client under that nickname and takes it into the lobby.</summary>
    protected void ConnectMe(string nick)
    {
        Me.NickName = nick;
        Me.AuthValues = new AuthenticationValues { UserId = nick };
        Me.LevelLoader = Levels;
        Assert.True(Me.ConnectUsingSettings());
        PumpUntil(() => Me.IsConnectedAndReady);
    }

    /// <summary>Runs frames and the service until the condition holds (the service keeps rooms on the wall clock).</summary>
    protected void PumpUntil(Func<bool> condition) =>
        Engine.Tests.Pump.TickUntilReal(() => { Pump(); return condition(); }, () => { }, "the room condition");

    protected void Pump(int rounds = 1)
    {
        for (var i = 0; i < rounds; i++)
        {
            if (!stopped)
                host.Poll();
            if (!MeSilent)
                Me.Service();
            foreach (var peer in peers)
                peer.Service();
            EngineLoop.Tick(1f / 60f);
        }
    }

    public override void Dispose()
    {
        foreach (var peer in peers)
            peer.Dispose();
        Me.Dispose();
        host.Dispose();
        RealtimeNetwork.Install(previous);
        // the map's in-game chat reports its room channel missing: these rooms run without a chat service
        Logs.Expect("Missing chat channel");
        base.Dispose();
    }

    private RealtimeClient NewClient() => new(transport, new RealtimeClientSettings
    {
        Servers = [new ServerEndpoint(Region, "localhost", host.Server.Port)],
        TokenSource = id => DevelopmentTokenValidator.CreateToken(key, id),
    });

    protected sealed class RecordingLevelLoader : ILevelLoader
    {
        public List<string> Loaded { get; } = [];

        public float Progress => 1f;

        public void LoadLevel(string levelName) => Loaded.Add(levelName);
    }
}
