using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.World.Enemies;

/// <summary>
/// A progress world with an offline room: a fresh realtime client is master of its own room, a pooled test
/// enemy and a local player object can be created through the room pool.
/// </summary>
public abstract class EnemyWorld : ProgressWorld
{
    public const string TestEnemy = "TestEnemy";
    public const string TestPlayer = "TestPlayer";

    private readonly RealtimeClient client = new(new InProcessTransport(), new RealtimeClientSettings());
    // the process's client keeps the record types registered once, so it comes back after the test
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;

    protected EnemyWorld()
    {
        RealtimeNetwork.Install(client);
        Asset.OnValidate();
        Templates.Register(TestEnemy, BuildEnemy);
        Templates.Register(TestPlayer, BuildPlayer);
        client.OfflineMode = true;
        client.Service();
        Assert.True(client.CreateRoom("offline"));
        client.Service();
        Assert.True(client.InRoom && client.IsMasterClient);
    }

    /// <summary>The stats asset of the test enemy: 100 hit points and 10 damage at level 0, default coefficients.</summary>
    protected ScalableZombieStats Asset { get; } = new()
    {
        maxHp = 100,
        attackDamage = 10,
        killRewards = new() { expReward = 10, basicCurrencyReward = 10 },
    };

    protected LootChanceParameters Loot { get; } = new()
    {
        id = "test",
        drops =
        [
            new Drop { dropType = DropType.Common, dropChances = [60] },
            new Drop { dropType = DropType.Rare, dropChances = [30] },
            new Drop { dropType = DropType.Epic, dropChances = [10] },
        ],
    };

    protected RealtimeClient Client => client;

    /// <summary>The room pool, made in advance with a few copies of each test template.</summary>
    protected MultiplayerSetup Setup()
    {
        var root = new GameObject(MultiplayerSetup.ObjectName);
        root.SetActive(false);
        var setup = root.AddComponent<MultiplayerSetup>();
        setup.templateAmounts.Add(new TemplateAmount { template = TestEnemy, amount = 3 });
        setup.templateAmounts.Add(new TemplateAmount { template = TestPlayer, amount = 2 });
        root.SetActive(true);
        return setup;
    }

    /// <summary>A 100 m floor with its navigation mesh, the shipped enemy kinds in the room pool and the registry.</summary>
    protected MultiplayerSetup SetupDistrict(params (string Template, int Amount)[] pool)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        NavMesh.Build();
        EnemyTemplates.Register(EnemyCatalogue.Shared);
        new GameObject("Registry").AddComponent<ZombieManager>();
        var root = new GameObject(MultiplayerSetup.ObjectName);
        root.SetActive(false);
        var setup = root.AddComponent<MultiplayerSetup>();
        foreach (var (template, amount) in pool)
            setup.templateAmounts.Add(new TemplateAmount { template = template, amount = amount });
        setup.templateAmounts.Add(new TemplateAmount { template = TestPlayer, amount = 2 });
        root.SetActive(true);
        return setup;
    }

    /// <summary>A room enemy of a shipped kind with its creation data, set up as the service would.</summary>
    protected static Enemy SpawnKind(string kind, Vector3 position, int level = 1, float leash = 30f, Vector3? centre = null)
    {
        var data = EnemyInstantationDataController.CreateInstantationData(level, centre ?? position, leash, EnemyInstantationDataController.NoQuest);
        var view = RealtimeNetwork.InstantiateRoomObject(kind, position, Quaternion.Identity, 0, data)!;
        return ((NetworkObject)view.Object!).GetComponent<Enemy>()!;
    }

    protected EnemyStats SpawnEnemy(int level = 0, Vector3 position = default)
    {
        var view = RealtimeNetwork.InstantiateRoomObject(TestEnemy, position, Quaternion.Identity)!;
        var stats = ((NetworkObject)view.Object!).GetComponent<EnemyStats>()!;
        stats.DifficultyLevel = level;
        return stats;
    }

    /// <summary>The local player's object, registered as such.</summary>
    protected Transform SpawnLocalPlayer(Vector3 position = default)
    {
        var view = RealtimeNetwork.Instantiate(TestPlayer, position, Quaternion.Identity)!;
        MultiplayerSetup.Instance.OnPlayerInstantiate(view.ViewId);
        var player = ((NetworkObject)view.Object!).Transform;
        PlayerNetwork.LocalPlayerInstance = player.GameObject;
        return player;
    }

    protected static void Hit(EnemyStats enemy, int damage, Transform? from, bool headshot = false) =>
        enemy.GiveDamage(new DamageInfo
        {
            damage = damage,
            from = from,
            byItemId = 5,
            headshotMultiplayer = 1.25f,
            damageType = DamageType.Range,
            headshot = headshot,
        });

    protected virtual void BuildEnemy(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Zombie);
        root.AddComponent<NetworkObject>();
        root.AddComponent<EnemyStats>().scalableEnemyStats = Asset;
        root.AddComponent<HealthRpcsCaller>();
        root.AddComponent<EnemyLootController>().lootChanceParameters = Loot;
        root.AddComponent<KillRewardsGiver>();
    }

    protected virtual void BuildPlayer(GameObject root)
    {
        root.Tag = TagConverter.GetTag(GameTags.Player);
        root.AddComponent<NetworkObject>();
        root.AddComponent<TestPlayerHealth>();
        root.AddComponent<HealthRpcsCaller>();
    }

    public override void Dispose()
    {
        client.Disconnect();
        client.Service();
        client.Dispose();
        RealtimeNetwork.Install(previous);
        PlayerNetwork.LocalPlayerInstance = null;
        base.Dispose();
    }
}
