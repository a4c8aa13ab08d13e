/*
 * Runs kill quests in a zone against spawned zombies, from the first wave to the completed quest.
 * A test sets up the district, activates a quest through the manager and only then builds the zone
 * around it. Starting the zone makes its spawner create the wave, and kills by the local player
 * are counted towards the quest. Other tests check the limits on network input and that a rebuilt
 * zone can register its network view again.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Game.World.QuestSpawners;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Quests;

public sealed class KillQuestZoneTests : EnemyWorld
{
    /// <summary>
    /// Both points lie inside the trigger volume of the zone, which reaches from 5 to 35 on x and
    /// z.
    /// </summary>
    private static readonly Vector3[] points = [new(20f, 0f, 20f), new(25f, 0f, 20f)];

    private static KillQuestController Zone(StoryQuest quest, params KillQuestSpawner.ZombieSpawn[] wave)
    {
        var root = new GameObject("KillZone");
        // Everything is wired while the root is inactive; activating it earlier would start the
        // components without quest, spawner or view id.
        root.SetActive(false);
        root.Transform.Position = new Vector3(20f, 0f, 20f);
        root.AddComponent<NetworkObject>();
        var spawner = root.AddComponent<EnemySpawner>();
        spawner.spawnPoints.AddRange(points);
        spawner.radius = 15f;
        var waves = root.AddComponent<KillQuestSpawner>();
        waves.spawner = spawner;
        waves.zombieSpawns.AddRange(wave);
        var zone = root.AddComponent<KillQuestController>();
        zone.quest = quest;
        zone.spawner = waves;
        var volume = root.AddComponent<BoxCollider>();
        volume.size = new Vector3(30f, 6f, 30f);
        volume.isTrigger = true;
        // Each zone takes the same fixed id, so a second one can register only after the first has
        // gone.
        root.AddComponent<SceneViewRegistration>().viewId = 901;
        root.SetActive(true);
        // One tick lets the components start before a test uses the zone.
        EngineLoop.Tick(0.02f);
        return zone;
    }

    private static KillQuestSpawner.ZombieSpawn Wave(string kind, int amount, int level) =>
        new() { zombieToSpawn = kind, amountToSpawn = amount, zombieLevel = level };

    /// <summary>
    /// The save must exist before the manager activates the quest. The quest id is 5, which the
    /// zombies later carry as their tag.
    /// </summary>
    private (PlayerSave Save, StoryQuest Quest, QuestsManager Manager) ActiveKillQuest(int kills)
    {
        var save = NewSave();
        var quest = QuestFixtures.Story(5, kills: kills);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        Assert.True(manager.TryToActivateQuest(quest));
        return (save, quest, manager);
    }

    [Fact]
    public void Wave_CreatesEachEntryAtItsLevel_AtTheSpawnPoints_TaggedWithTheQuest()
    {
        SetupDistrict(("ZombieWalker", 4), ("ZombieRunner", 2));
        var (_, quest, _) = ActiveKillQuest(10);
        var zone = Zone(quest, Wave("ZombieWalker", 3, 5), Wave("ZombieRunner", 1, 7));
        var spawned = 0;
        zone.spawner!.OnAllZombieSpawned += () => spawned++;

        zone.StartQuest();
        // The second start creates no more zombies, so four remain and not eight, yet it raises
        // the spawned event again.
        zone.StartQuest();

        var views = ZombieManager.Instance!.Zombies.Select(z => z.GetComponent<NetworkObject>()!.View!).ToList();
        Assert.Equal(4, views.Count);
        // Zombies come in the order of the wave entries: three at level 5, then one at level 7.
        Assert.Equal([5, 5, 5, 7], ZombieManager.Instance.Zombies.Select(z => z.EnemyStats.DifficultyLevel));
        Assert.Equal(["ZombieWalker", "ZombieWalker", "ZombieWalker", "ZombieRunner"], views.Select(v => v.TemplateName));
        // The quest id travels in each view's instantiation data, so it can be read back from the
        // view alone.
        Assert.All(views, v =>
        {
            Assert.True(EnemyInstantationDataController.TryGetInstantationData(v.InstantiationData, out var data));
            Assert.Equal(5, data.QuestId);
        });
        Assert.All(ZombieManager.Instance.Zombies, z => Assert.Contains(points, p => Vector3.Distance(p, z.Transform.Position) < 1f));
        Assert.Equal(4, zone.spawner.ZombiesLeft);
        Assert.Equal(2, spawned);
    }

    [Fact]
    public void OwnKills_CountUpToTheQuest_AndTheLastCompletesItOutsideTheZone()
    {
        SetupDistrict(("ZombieWalker", 4));
        var (save, quest, manager) = ActiveKillQuest(2);
        var zone = Zone(quest, Wave("ZombieWalker", 3, 1));
        // Stands outside the volume, which shows that kills count wherever the player is.
        var player = SpawnLocalPlayer(new Vector3(-40f, 0f, 0f));
        var counts = new List<(int, int)>();
        manager.OnEnemyKilled += (kills, total) => counts.Add((kills, total));
        zone.StartQuest();
        // A copy of the list keeps the indexes on the same zombies while they die.
        var enemies = ZombieManager.Instance!.Zombies.ToList();

        Hit(enemies[0].EnemyStats, 100_000, player);
        // A death without an attacker does not count: two zombies are dead here, but the count is
        // 1.
        Hit(enemies[1].EnemyStats, 100_000, null);
        Assert.Equal(1, zone.spawner!.killCount);
        Hit(enemies[2].EnemyStats, 100_000, player);

        Assert.Equal([(1, 2), (2, 2)], counts);
        // The second own kill meets the target of 2, which completes the quest, frees the active
        // slot in the save and switches the zone off.
        Assert.True(quest.IsCompleted);
        Assert.Equal((byte)0, save.ActiveQuestId);
        Assert.False(zone.Enabled);
    }

    [Fact]
    public void KillNoticeFromAClientThatIsNotTheMaster_IsDropped()
    {
        SetupDistrict(("ZombieWalker", 2));
        var (_, quest, _) = ActiveKillQuest(3);
        var zone = Zone(quest);
        // The killer id in the notice matches this id, so only the sender can be the reason for
        // dropping it.
        zone.spawner!.LocalPlayerId = 7;
        var stranger = new Hollowtown.Services.Realtime.Client.Player(Client, 42, "stranger", "stranger", false);
        // The handler is private and found by name, so renaming it makes this lookup return null.
        var call = typeof(KillQuestController).GetMethod("IncrementKillsIfKilledByLocalPlayerRPC",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

        call.Invoke(zone, [7, new RpcInfo(stranger, zone.GetComponent<NetworkObject>()!.View!)]);

        Assert.Equal(0, zone.spawner.killCount);
        Assert.True(Logs.Contains(LogLevel.Warning, "only the master reports kills"));
    }

    [Fact]
    public void SpawnerIds_FromTheStream_MustFitTheSlots_AndMarkersTakeTheColour()
    {
        SetupDistrict(("ZombieWalker", 2));
        var (_, quest, _) = ActiveKillQuest(3);
        var zone = Zone(quest, Wave("ZombieWalker", 2, 1));
        zone.StartQuest();
        var spawner = zone.spawner!.spawner!;
        // The copy has exactly as many slots as the spawner; the shorter array and the count one
        // above the maximum are both refused.
        var copy = new int[spawner.maxZombieCount];
        spawner.SpawnedZombiesNetworkIds.CopyTo(copy, 0);

        Assert.False(spawner.TryApply(true, new int[3], true, 1));
        Assert.False(spawner.TryApply(true, copy, true, spawner.maxZombieCount + 1));
        Assert.True(spawner.TryApply(true, copy, true, 2));
        zone.spawner.UpdateZombieColor(true);

        // After the colour update each zombie's marker, not just the spawner, must hold the gold
        // colour.
        Assert.All(ZombieManager.Instance!.Zombies, z => Assert.Equal(zone.spawner.goldColor, z.GetComponent<EnemyMarkerSetter>()!.MarkerColor));
    }

    [Fact]
    public void ZoneRebuiltAfterItsSceneWentAway_RegistersItsViewAgain()
    {
        SetupDistrict();
        var quest = QuestFixtures.Story(5, kills: 3);
        NewSave();
        var first = Zone(quest);
        EngineObject.Destroy(first.GameObject);
        // The tick lets the destruction finish and free the view id before the second zone asks
        // for it.
        Tick(1, 0.02f);

        var second = Zone(quest);

        // The id must lead to the new zone's view, not to the one that was destroyed.
        Assert.Same(second.GetComponent<NetworkObject>()!.View, RealtimeNetwork.GetView(901));
    }
}
