/*
 * Runs the enemy wave of a kill quest across the network. Spawn or StartSpawning sends
 * SpawnZombies to the master, which fills the wave through the EnemySpawner, sends the ids to the
 * others and then tells everyone that the wave stands. Deaths come back through the spawner's
 * event, which it raises on the master, and go on to the KillQuestController. The number of
 * enemies left is read from the spawner, not stored here.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.QuestSpawners;

/// <summary>
/// A kill quest zone's wave: asks the master to create the configured enemies at the quest's level and tagged with
/// its id, shares their ids with the others and hands every death to the zone so it can count kills.
/// </summary>
public sealed class KillQuestSpawner : Component
{
    /// <summary>
    /// One entry of the wave: which template, how many copies and at what level. An amount of 0 or
    /// less creates none.
    /// </summary>
    public sealed class ZombieSpawn
    {
        public string zombieToSpawn = "";
        public int amountToSpawn = 1;
        public int zombieLevel = 1;

        public string Name => zombieToSpawn;

        public int SpawnCount => amountToSpawn;

        public int Level => zombieLevel;
    }

    public bool isQuestActive;
    public int killCount;
    public EnemySpawner? spawner;
    public List<ZombieSpawn> zombieSpawns = [];
    public Color goldColor = new(0.96f, 0.76f, 0.2f);
    public Color redColor = Color.Red;

    private NetworkObject? network;
    private KillQuestController? killQuestController;

    public event Action? OnAllZombieSpawned;

    public int LocalPlayerId { get; set; }

    /// <summary>
    /// Without a spawner this is 0, the same as a finished wave.
    /// </summary>
    public int ZombiesLeft => spawner?.SpawnedZombieCount ?? 0;

    public float Radius => spawner?.Radius ?? 0f;

    protected override void Awake()
    {
        network = GetComponent<NetworkObject>();
        killQuestController = GetComponent<KillQuestController>();
        if (spawner is not null)
            spawner.OnSpawnedEnemyDeath += OnSpawnedEnemyDeath;
    }

    protected override void OnDestroy()
    {
        if (spawner is not null)
            spawner.OnSpawnedEnemyDeath -= OnSpawnedEnemyDeath;
    }

    public void StartSpawning() => network?.Rpc("SpawnZombies", RpcTarget.MasterClient);

    /// <summary>
    /// Tests this client's own count, which only saves a needless request; the master tests its
    /// count again in SpawnZombies.
    /// </summary>
    public void Spawn()
    {
        if (ZombiesLeft == 0)
            StartSpawning();
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the colour follows the argument and
    /// isQuestActive is neither read nor changed.
    /// </summary>
    public void UpdateZombieColor(bool isQuestActive) => spawner?.SetZombiesColor(isQuestActive ? goldColor : redColor);

    /// <summary>
    /// Ids and count go in one call, so a receiver checks and applies them as a pair.
    /// </summary>
    public void UpdateSpawnedZombies()
    {
        if (spawner is not null)
            network?.Rpc("UpdateSpawnedZombiesRPC", RpcTarget.Others, spawner.SpawnedZombiesNetworkIds, spawner.SpawnedZombieCount);
    }

    public void PauseQuest() => isQuestActive = false;

    public void OnSpawnedEnemyDeath(DamageInfo info)
    {
        // The spawner lowers its count before raising the event, so the last enemy's death already
        // reads 0 here and ends the quest's active state before the kill is passed on.
        if (ZombiesLeft == 0)
            isQuestActive = false;
        killQuestController?.IncrementKillsIfKilledByLocalPlayer(info);
    }

    [RemoteCall]
    private void SpawnZombies(RpcInfo info)
    {
        if (!RealtimeNetwork.IsMasterClient || spawner is null)
            return;
        // A request made while enemies are still alive creates nothing, but the ids and the event
        // below are sent again, so the caller still gets its answer.
        if (ZombiesLeft == 0)
        {
            // Without a controller or a story quest the enemies carry the NoQuest id.
            var questId = killQuestController?.GetStoryQuest()?.id ?? EnemyInstantationDataController.NoQuest;
            foreach (var entry in zombieSpawns)
            {
                // Entries are spawned in full, beyond the spawner's slots if they ask for more:
                // with 20 slots and 25 enemies, five are never counted and their deaths don't
                // reach this quest.
                for (var i = 0; i < entry.SpawnCount; i++)
                    spawner.SpawnZombieAtRandomPointInVicinity(entry.Name, entry.Level, questId);
            }
        }
        UpdateSpawnedZombies();
        // Goes to the master as well, so OnAllZombieSpawned is raised there through the same path
        // as on the other clients.
        network?.Rpc("SendZombieSpawnedEvent", RpcTarget.All);
    }

    [RemoteCall]
    private void UpdateSpawnedZombiesRPC(int[] zombieIDs, int zombieCount, RpcInfo info)
    {
        if (!IsFromMaster(info) || spawner is null)
            return;
        if (!spawner.TryApply(true, zombieIDs, true, zombieCount))
        {
            Log.Warning("KillQuestSpawner: ids from actor {0} do not fit {1}", info.Sender.ActorNumber, Name);
            return;
        }
        // Must follow TryApply, since colouring walks the ids that were just stored.
        UpdateZombieColor(true);
    }

    [RemoteCall]
    private void SendZombieSpawnedEvent(RpcInfo info)
    {
        if (IsFromMaster(info))
            OnAllZombieSpawned?.Invoke();
    }

    // only the master creates and counts the zone's enemies, so only its word about them is taken
    private bool IsFromMaster(RpcInfo info)
    {
        if (info.Sender.IsMasterClient)
            return true;
        Log.Warning("KillQuestSpawner: a call for {0} from actor {1} dropped, only the master sends it", Name, info.Sender.ActorNumber);
        return false;
    }
}
