/*
 * Keeps an area stocked with enemies from the master client while a player is inside. The first
 * entry sets the size of the opening share and switches the spawner on. Update then runs one timer
 * and sends each due pack through SpawnZombiesAfterEnable until that share is used up, and through
 * SpawnEnemies afterwards. Both end in SpawnZombie, which creates a room object and records its
 * view id in a slot array where 0 marks a free slot. The count has to match the filled slots, so
 * removals go through RemoveDeadEnemyFromSpawner. The stream carries slots and count together.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// Fills one area with enemies while players are in it: a share of its cap at first, then a pack every interval up
/// to the cap, each pack at a spawn point no player is near. When the last player leaves, idle enemies go.
/// </summary>
public sealed class RandomEnemySpawner : Component, IStreamObserver
{
    public const float MinDistanceFromPlayer = 15f;
    public const float SpawnOnInitTimeInterval = 0.25f;

    public float radius = 20f;
    public float spawnInterval = 1f;
    public float percentageSpawnOnEnable = 0.5f;
    public int maxZombieCount = 500;
    public int minPackSize = 7;
    public int maxPackSize = 12;
    public Color spawnedZombieColour = Color.Red;
    public WeightedRandomCurve weightedRandomCurve = new();
    public bool useSameWeightedRandomCurve;
    public List<ZombieSpawn> zombiesAndTheirLevels = [];
    public List<Vector3> spawnPoints = [];
    /// <summary>
    /// Awake sets this to spawnInterval, so the first pack is due as soon as the area is switched
    /// on.
    /// </summary>
    private float timeSincePreviousSpawn;
    private int numberOfPlayersInRange;
    private int totalZombieSpawnWeight;
    /// <summary>
    /// Holds maxZombieCount slots; a freed slot goes back to 0 in place and the others do not move.
    /// </summary>
    private int[] spawnedZombiesNetworkIds = [];
    private int spawnedZombieCount;
    private readonly List<GameObject> playersInside = [];
    private bool isActivated;
    private int zombiesLeftToSpawnAfterEnable;
    private ZombieManager? registry;

    public event Action<SpawnElement>? OnSpawn;

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<int> SpawnedZombiesNetworkIds => spawnedZombiesNetworkIds;
    public int SpawnedZombieCount => spawnedZombieCount;
    public int NumberOfPlayersInRange => numberOfPlayersInRange;
    public bool IsActivated => isActivated;
    public int ZombiesLeftToSpawnAfterEnable => zombiesLeftToSpawnAfterEnable;

    protected override void Awake()
    {
        RoomPlayers.PlayerDestroyed += PlayedExitSpawner;
        playersInside.Clear();
        spawnedZombiesNetworkIds = new int[maxZombieCount];
        timeSincePreviousSpawn = spawnInterval;
        totalZombieSpawnWeight = 0;
        foreach (var kind in zombiesAndTheirLevels)
        {
            kind.OnValidate();
            // The total is summed once here, so a weight changed later would no longer match the
            // range GetRandomZombieSpawn rolls in.
            totalZombieSpawnWeight += kind.Weight;
        }
        CheckSpawnPoints();
    }

    protected override void Start()
    {
        // The registry is kept so that OnDestroy detaches from the same instance it attached to.
        registry = ZombieManager.Instance;
        if (registry is not null)
            registry.zombieDeathWithInfo += RemoveDeadEnemyFromSpawner;
    }

    protected override void OnDestroy()
    {
        RoomPlayers.PlayerDestroyed -= PlayedExitSpawner;
        if (registry is not null)
            registry.zombieDeathWithInfo -= RemoveDeadEnemyFromSpawner;
    }

    public void PlayedEnterSpawner(GameObject playerObject)
    {
        // A player with several colliders can trigger the volume more than once; the list keeps
        // the head count at one per player.
        if (playersInside.Contains(playerObject))
            return;
        playersInside.Add(playerObject);
        // Only the step from nobody to one player sets the share: 0.5 of a cap of 500 gives 250,
        // with any fraction dropped. Later arrivals do not restart it.
        if (numberOfPlayersInRange++ == 0)
            zombiesLeftToSpawnAfterEnable = (int)(percentageSpawnOnEnable * maxZombieCount);
        isActivated = true;
    }

    public void PlayedExitSpawner(GameObject playerObject)
    {
        // This also runs for every destroyed player, so one who was never inside, or has already
        // left, must not lower the count.
        if (!playersInside.Remove(playerObject))
            return;
        numberOfPlayersInRange--;
        if (numberOfPlayersInRange > 0 || !RealtimeNetwork.IsMasterClient)
            return;
        DespawnZombies();
        isActivated = false;
    }

    protected override void Update()
    {
        if (!isActivated || !RealtimeNetwork.IsMasterClient)
            return;
        // A full area stops the clock, so after a kill the wait resumes where it stood instead of
        // having run out meanwhile.
        if (spawnedZombieCount < maxZombieCount)
            timeSincePreviousSpawn += Time.DeltaTime;
        if (timeSincePreviousSpawn < spawnInterval)
            return;
        if (zombiesLeftToSpawnAfterEnable <= 0)
        {
            SpawnEnemies();
            return;
        }
        SpawnZombiesAfterEnable();
        // The timer restarts even when a nearby player blocked the pack, so the next try comes an
        // interval later and not on the next frame.
        timeSincePreviousSpawn = 0f;
    }

    public void SpawnZombiesAfterEnable()
    {
        if (timeSincePreviousSpawn < SpawnOnInitTimeInterval)
            return;
        var before = spawnedZombieCount;
        // The upper bound of Next is exclusive, so the + 1 lets packs reach maxPackSize: 7 to 12
        // by default.
        var pack = Random.Next(minPackSize, maxPackSize + 1);
        // The pack is trimmed to what is left of the share and to the room under the cap: with 5
        // left, a roll of 9 and 100 free places, 5 are made.
        var count = Math.Min(Math.Min(zombiesLeftToSpawnAfterEnable, pack), maxZombieCount - spawnedZombieCount);
        if (count <= 0)
        {
            zombiesLeftToSpawnAfterEnable = 0;
            return;
        }
        SpawnSolitaryZombies(count);
        timeSincePreviousSpawn = 0f;
        // Only enemies really created are taken off, so a blocked spawn point or a failed creation
        // leaves the share to be tried again.
        zombiesLeftToSpawnAfterEnable -= spawnedZombieCount - before;
    }

    public void SpawnEnemies()
    {
        var pack = Random.Next(minPackSize, maxPackSize + 1);
        // Packs here are refused whole, not trimmed, and must stay below the cap: with 490 of 500
        // alive a roll of 9 passes and a roll of 10 does not. The timer is left running, so the
        // next Update rolls again.
        if (pack + spawnedZombieCount >= maxZombieCount)
            return;
        SpawnSolitaryZombies(pack);
        timeSincePreviousSpawn = 0f;
    }

    public void SpawnSolitaryZombies(int zombieCount)
    {
        if (spawnPoints.Count == 0)
            return;
        var point = GetRandomSpawnPoint();
        // A player near the chosen point cancels the whole pack; no other point is tried in this
        // call.
        if (ArePlayersNearby(point))
            return;
        for (var i = 0; i < zombieCount; i++)
            SpawnZombie(point);
    }

    public Vector3 GetRandomSpawnPoint() => spawnPoints[Random.Next(spawnPoints.Count)];

    public ZombieSpawn GetRandomZombieSpawn()
    {
        // Each kind owns as many roll values as its weight: with weights 3 and 1 the roll is 0 to
        // 3, where 0 to 2 pick the first kind and 3 the second.
        var roll = Random.Next(totalZombieSpawnWeight);
        var sum = 0;
        foreach (var kind in zombiesAndTheirLevels)
        {
            sum += kind.Weight;
            if (roll < sum)
                return kind;
        }
        // Reached when no running sum exceeds the roll, as when all weights are 0. The list must
        // not be empty, which SpawnZombie checks first.
        return zombiesAndTheirLevels[0];
    }

    public int GetDifficultyLevel(ZombieSpawn zombieToSpawn) =>
        (useSameWeightedRandomCurve ? weightedRandomCurve : zombieToSpawn.zombieLevelCurve).GetRandomValueRoundedToInt(Random);

    public bool ArePlayersNearby(Vector3 spawnPoint)
    {
        foreach (var player in RoomPlayers.Positions)
        {
            // The distance includes height, and a player at exactly 15 does not block the point.
            if (player.Alive() && Vector3.Distance(player.Position, spawnPoint) < MinDistanceFromPlayer)
                return true;
        }
        return false;
    }

    public void SpawnZombie(Vector3 spawnPoint)
    {
        if (zombiesAndTheirLevels.Count == 0)
            return;
        var kind = GetRandomZombieSpawn();
        var data = EnemyInstantationDataController.CreateInstantationData(GetDifficultyLevel(kind), Transform.Position, radius, EnemyInstantationDataController.NoQuest);
        var view = RealtimeNetwork.InstantiateRoomObject(kind.Name, spawnPoint, Quaternion.Identity, 0, data);
        // Without a network object nothing is recorded, so the count stays in step with the slots.
        if (view?.Object is not NetworkObject created)
        {
            Log.Error("Non master tried to instantiate scene object!");
            return;
        }
        AddSpawnedEnemyToSpawner(view.ViewId);
        if (created.GetComponent<SpawnElement>() is { } element)
        {
            element.SetOnMapColor(spawnedZombieColour);
            OnSpawn?.Invoke(element);
        }
    }

    public void AddSpawnedEnemyToSpawner(int id)
    {
        var free = Array.FindIndex(spawnedZombiesNetworkIds, slot => slot <= 0);
        if (free < 0)
            return;
        spawnedZombiesNetworkIds[free] = id;
        spawnedZombieCount++;
    }

    public void RemoveDeadEnemyFromSpawner(int id)
    {
        var slot = Array.IndexOf(spawnedZombiesNetworkIds, id);
        // An id of 0 would match a free slot and lower the count for no enemy, so it is refused;
        // an id already removed is not found and changes nothing.
        if (id <= 0 || slot < 0)
            return;
        spawnedZombiesNetworkIds[slot] = 0;
        spawnedZombieCount--;
    }

    /// <summary>Every kill frees its slot, also of enemies kept fighting after the area emptied.</summary>
    public void RemoveDeadEnemyFromSpawner(ZombieHitInfo info) => RemoveDeadEnemyFromSpawner(info.zombieId);

    /// <summary>
    /// An enemy without a network object yields 0, which the removal ignores.
    /// </summary>
    public void RemoveZombieFromSpawnerAfterDeath(EnemyStats zombieStats) =>
        RemoveDeadEnemyFromSpawner(zombieStats.GetComponent<NetworkObject>()?.ViewId ?? 0);

    /// <summary>Removes the idle enemies; an enemy that no longer exists frees its slot too.</summary>
    public void DespawnZombies()
    {
        if (!RealtimeNetwork.IsMasterClient)
            return;
        for (var i = 0; i < spawnedZombiesNetworkIds.Length; i++)
        {
            var id = spawnedZombiesNetworkIds[i];
            if (id <= 0)
                continue;
            if (RealtimeNetwork.GetView(id)?.Object is not NetworkObject { IsAlive: true } found || found.GetComponent<Enemy>() is not { } enemy)
            {
                Log.Error("Couldn't find zombie with id {0}", id);
                RemoveDeadEnemyFromSpawner(id);
                continue;
            }
            // A fighting enemy keeps its slot and still counts towards the cap if players come
            // back.
            if (enemy.IsAggroed)
                continue;
            // The slot is freed before the enemy is destroyed, so a later death notice for the
            // same id finds nothing to count down twice.
            RemoveDeadEnemyFromSpawner(id);
            enemy.DestroyYourself();
        }
    }

    public void CheckSpawnPoints()
    {
        if (spawnPoints.Count == 0)
            Log.Error("Spawner: [" + Name + "] does not have spawn points!");
    }

    /// <summary>The whole slot array and the count as a full int, so caps above 255 arrive intact.</summary>
    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(spawnedZombiesNetworkIds);
        writer.Write(spawnedZombieCount);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // Values are read in the order WriteStream sends them and checked before either field
        // changes, so a bad message leaves the old state whole. The array length must equal this
        // client's own maxZombieCount.
        if (!reader.TryRead(out int[] ids) || !reader.TryRead(out int count)
            || ids.Length != maxZombieCount || count < 0 || count > maxZombieCount)
            return;
        spawnedZombiesNetworkIds = ids;
        spawnedZombieCount = count;
    }
}
