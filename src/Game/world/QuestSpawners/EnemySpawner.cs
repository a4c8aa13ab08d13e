/*
 * Tracks the living enemies of one spawner in a fixed array of network ids, where 0 marks a free
 * slot, with SpawnedZombieCount kept beside it. SpawnZombie creates a room object and stores its
 * view id; when ZombieManager reports a death, the master frees the slot and raises
 * OnSpawnedEnemyDeath. Other clients get the array and the count together, through the stream or
 * TryApply. Slots and count must change together, since callers read the count to tell whether a
 * wave is over.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.QuestSpawners;

/// <summary>
/// Creates enemies at its spawn points on the master, keeps their network ids, colours their map markers and reports
/// each of their deaths once.
/// </summary>
public sealed class EnemySpawner : Component, IStreamObserver
{
    public float radius = 20f;
    public List<Vector3> spawnPoints = [];
    /// <summary>
    /// Sets the slot array's length in Awake and is the exact length TryApply demands, so it has to
    /// be equal on all clients and stay the same after Awake.
    /// </summary>
    public int maxZombieCount = 20;
    public Color currentColor = Color.Red;

    private int[] spawnedZombiesNetworkIds = [];
    private ZombieManager? registry;

    public event Action<DamageInfo>? OnSpawnedEnemyDeath;

    public Random Random { get; set; } = Random.Shared;

    public float Radius => radius;

    public int[] SpawnedZombiesNetworkIds { get => spawnedZombiesNetworkIds; set => spawnedZombiesNetworkIds = value; }

    public int SpawnedZombieCount { get; set; }

    protected override void Awake() => spawnedZombiesNetworkIds = new int[maxZombieCount];

    protected override void Start()
    {
        // The instance is kept so that OnDestroy unsubscribes from the same object that was
        // subscribed to here, even if Instance has changed by then.
        registry = ZombieManager.Instance;
        if (registry is not null)
            registry.zombieDeathWithInfo += OnEnemyDeath;
    }

    protected override void OnDestroy()
    {
        if (registry is not null)
            registry.zombieDeathWithInfo -= OnEnemyDeath;
    }

    public void SpawnZombieAtRandomPointInVicinity(string zombieName, int zombieLevel, int questId) =>
        SpawnZombie(GetRandomSpawnPoint(), zombieName, zombieLevel, questId);

    /// <summary>
    /// The points are used as they stand, without adding this object's position, which serves only
    /// when the list is empty.
    /// </summary>
    public Vector3 GetRandomSpawnPoint() => spawnPoints.Count == 0 ? Transform.Position : spawnPoints[Random.Next(spawnPoints.Count)];

    public void SpawnZombie(Vector3 spawnPoint, string zombie, int zombieLevel, int questId)
    {
        // The level, the spawner's centre and radius, and the quest id travel with the
        // instantiation data instead of being set on the created object afterwards.
        var data = EnemyInstantationDataController.CreateInstantationData(zombieLevel, Transform.Position, radius, questId);
        var view = RealtimeNetwork.InstantiateRoomObject(zombie, spawnPoint, Quaternion.Identity, 0, data);
        if (view?.Object is not NetworkObject created)
        {
            Log.Warning("EnemySpawner: {0} could not create {1}", Name, zombie);
            return;
        }
        // Colours the marker on this client only; others are coloured when SetZombiesColor runs on
        // them.
        created.GetComponent<SpawnElement>()?.SetOnMapColor(currentColor);
        AddSpawnedEnemyToSpawner(view.ViewId);
    }

    /// <summary>Takes the first free slot; with every slot taken the enemy lives on untracked.</summary>
    public void AddSpawnedEnemyToSpawner(int id)
    {
        // With slots 12, 0, 15 the new id goes into index 1. An untracked enemy is not counted
        // either, so its death raises no event here.
        var free = Array.FindIndex(spawnedZombiesNetworkIds, slot => slot <= 0);
        if (free < 0)
            return;
        spawnedZombiesNetworkIds[free] = id;
        SpawnedZombieCount++;
    }

    public bool RemoveDeadEnemyFromSpawner(int id)
    {
        // An id of 0 or less must not be searched for, because 0 would match a free slot and lower
        // the count for an enemy that was never there.
        var slot = id > 0 ? Array.IndexOf(spawnedZombiesNetworkIds, id) : -1;
        if (slot < 0)
            return false;
        spawnedZombiesNetworkIds[slot] = 0;
        SpawnedZombieCount--;
        return true;
    }

    public void SetZombiesColor(Color color)
    {
        currentColor = color;
        foreach (var id in spawnedZombiesNetworkIds)
        {
            if (id <= 0)
                continue;
            if (RealtimeNetwork.GetView(id)?.Object is NetworkObject { IsAlive: true } found && found.GetComponent<SpawnElement>() is { } element)
                element.SetOnMapColor(color);
            else
                Log.Error("EnemySpawner: network view {0} of a spawned enemy was not found", id);
        }
    }

    public void OnEnemyDeath(ZombieHitInfo info)
    {
        // Removal succeeds only once per stored id, so a repeated report, or a death that belongs
        // to another spawner, raises nothing. The slot is freed before the event, so handlers
        // already see the lowered count.
        if (SpawnedZombieCount > 0 && RealtimeNetwork.IsMasterClient && RemoveDeadEnemyFromSpawner(info.zombieId))
            OnSpawnedEnemyDeath?.Invoke(info.damageInfo);
    }

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(spawnedZombiesNetworkIds);
        writer.Write(SpawnedZombieCount);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the ids are read before the count, matching
    /// the order in WriteStream.
    /// </summary>
    public void ReadStream(ObjectStreamReader reader, RpcInfo info) => TryApply(reader.TryRead(out int[] ids), ids, reader.TryRead(out int count), count);

    /// <summary>Takes ids and a count from the master when they fit this spawner's slots; anything else is dropped.</summary>
    public bool TryApply(bool hasIds, int[]? ids, bool hasCount, int count)
    {
        // Checks everything before changing anything, so a rejected update leaves the old ids and
        // count in place. With 20 slots, an array of 19 or a count of 21 is refused.
        if (!hasIds || !hasCount || ids is null || ids.Length != maxZombieCount || count < 0 || count > maxZombieCount)
            return false;
        spawnedZombiesNetworkIds = ids;
        SpawnedZombieCount = count;
        return true;
    }
}
