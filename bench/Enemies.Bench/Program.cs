/*
 * Times the frame loop twice in one process: first over a scene that holds just a floor and a
 * crate, then with players and enemies added, so the ratio shows what the characters cost. The
 * engine loop and the offline network room are global state, so the order of the statements
 * matters: reset, room, colliders, navigation mesh, probe, templates, pool, spawns, second
 * measurement. Both measurements go through Measure, which calls Step for an untimed warm-up and
 * then for the timed frames.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

// Headless: 100 enemies chasing four players around a district-sized floor, simulated on the master.
// The first player stands on a crate the enemies cannot climb, so a quarter of them chase a target out of reach.
// Prints the simulation time per frame, and the same for the floor alone as the probe.
const int Enemies = 100;
const int Players = 4;
// long enough that the runtime has recompiled the hot methods at full optimisation before the frames are timed
const int WarmUpFrames = 600;
const int MeasuredFrames = 900;
const float FrameSeconds = 1f / 60f;

// Has to be at least 1, because Measure averages the samples and indexes into them, and both fail
// on an empty array.
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : MeasuredFrames;
Application.PersistentDataPath = Directory.CreateTempSubdirectory("hollowtown-bench-").FullName;
EngineLoop.Reset();
MainThread.Install();
RealtimeNetwork.OfflineMode = true;
RealtimeNetwork.Instance.Service();
RealtimeNetwork.CreateRoom("bench");
RealtimeNetwork.Instance.Service();

var floor = new GameObject("Floor");
floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
var crate = new GameObject("Crate");
crate.Transform.Position = new Vector3(-30f, 0.5f, 0f);
crate.AddComponent<BoxCollider>().size = new Vector3(3f, 1f, 3f);
NavMesh.Build();
// The probe must run before any character is spawned, since Step ticks whatever the global loop
// holds.
var probe = Measure(frames, () => { });

Templates.Register("BenchPlayer", root =>
{
    root.Tag = TagConverter.GetTag(GameTags.Player);
    root.AddComponent<CharacterController>();
    root.AddComponent<NetworkObject>();
    root.AddComponent<HealthRpcsCaller>();
    root.AddComponent<PlayerHealth>().maxHp = 1_000_000;
});
EnemyMapSetup.RegisterTemplates();
var setup = new GameObject("Setup");
// The object stays inactive while its components are added and the amounts filled in, so
// activation comes when the list is complete.
setup.SetActive(false);
var pool = setup.AddComponent<MultiplayerSetup>();
pool.templateAmounts.Add(new TemplateAmount { template = "ZombieWalker", amount = Enemies });
pool.templateAmounts.Add(new TemplateAmount { template = "BenchPlayer", amount = Players });
setup.AddComponent<ZombieManager>();
setup.SetActive(true);

var players = new List<Transform>();
for (var i = 0; i < Players; i++)
{
    // Players stand at x = -30, -10, 10 and 30. The crate is centred at x = -30 with its top at
    // 0.5 + 0.5 = 1, hence the height of 1 for player 0.
    var view = RealtimeNetwork.Instantiate("BenchPlayer", new Vector3(-30f + 20f * i, i == 0 ? 1f : 0f, 0f), Quaternion.Identity)!;
    var player = ((NetworkObject)view.Object!).Transform;
    player.GetComponent<PlayerHealth>()!.Hp = 1_000_000;
    players.Add(player);
}
var random = new Random(1);
for (var i = 0; i < Enemies; i++)
{
    var angle = random.NextSingle() * MathF.Tau;
    // Enemies are dealt out in turn, 25 to a player, each 5 to 25 metres from its target.
    var at = players[i % Players].Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (5f + 20f * random.NextSingle());
    var data = EnemyInstantationDataController.CreateInstantationData(3, at, 40f, EnemyInstantationDataController.NoQuest);
    var view = RealtimeNetwork.InstantiateRoomObject("ZombieWalker", at, Quaternion.Identity, 0, data)!;
    ((NetworkObject)view.Object!).GetComponent<Enemy>()!.AggroEnemy(players[i % Players]);
}
var time = 0f;
var withEnemies = Measure(frames, () =>
{
    time += FrameSeconds;
    // Starts at 1 so that player 0 stays on the crate. The others circle their own spawn points at
    // a radius of 12, one lap in about 21 simulated seconds.
    for (var i = 1; i < players.Count; i++)
        players[i].Position = new Vector3(-30f + 20f * i + 12f * MathF.Cos(time * 0.3f + i), 0f, 12f * MathF.Sin(time * 0.3f + i));
});

var chasing = ZombieManager.Instance!.Zombies.Count(z => z.IsAggroed);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{Enemies} enemies ({chasing} chasing) and {Players} players: {withEnemies.Mean:F3} ms/frame mean, {withEnemies.P95:F3} ms p95 over {frames} frames"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"probe (floor only): {probe.Mean:F3} ms/frame; ratio {withEnemies.Mean / Math.Max(probe.Mean, 1e-6):F1}"));
return 0;

static (double Mean, double P95) Measure(int frames, Action beforeFrame)
{
    for (var i = 0; i < WarmUpFrames; i++)
        Step(beforeFrame);
    var samples = new double[frames];
    var clock = new Stopwatch();
    for (var i = 0; i < frames; i++)
    {
        clock.Restart();
        Step(beforeFrame);
        samples[i] = clock.Elapsed.TotalMilliseconds;
    }
    Array.Sort(samples);
    // The samples are sorted by now, so with 900 frames the 95th percentile is the one at index
    // 855.
    return (samples.Average(), samples[(int)(frames * 0.95)]);
}

static void Step(Action beforeFrame)
{
    beforeFrame();
    EngineLoop.Tick(FrameSeconds);
    RealtimeNetwork.Instance.Service();
}
