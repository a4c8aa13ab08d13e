using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World;

/// <summary>
/// A place where an object enters the world: after a delay, one copy of a template at a random point of a circle
/// round the spawn point, optionally dropped to the ground, plus an offset.
/// </summary>
public class SpawnPoint : Spawner
{
#pragma warning disable IDE1006 // derived spawners and scene data know it by this name
    public const float maxRespawnRayLength = 100f;
#pragma warning restore IDE1006
    /// <summary>How long a network spawn waits for the room before it gives up.</summary>
    public const float RoomWaitSeconds = 10f;

    /// <summary>Raised after each spawn, and by the game scene root after it moved a respawned player here.</summary>
    public readonly SceneEvent onSpawn = new();
    public InstantiateType spawnType = InstantiateType.networked;
    public string objectToSpawn = "";
    public int layerMask = Physics.DefaultRaycastLayers;
    public bool spawnOnStart;
    public bool spawnDestroyAfter;
    public float radius;
    public Vector3 offset = new(0f, 0.1f, 0f);
    public bool alignToGround;
    public float delay;
    public bool canBeSpawned = true;
    private readonly Random random = new();

    public override void Spawn() => StartRoutine(SpawnRoutine());

    public Vector3 GetNewPositionOnSpawn() => CalculateSpawnPosition();

    /// <summary>Moves an object that already exists to a fresh spawn position.</summary>
    public void Respawn(GameObject obj) => obj.Transform.Position = CalculateSpawnPosition();

    public virtual IEnumerator SpawnRoutine()
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        if (objectToSpawn.Length > 0)
        {
            if (spawnType != InstantiateType.local)
            {
                var waited = 0f;
                while (!RealtimeNetwork.InRoom && waited < RoomWaitSeconds)
                {
                    waited += Time.DeltaTime;
                    yield return null;
                }
            }
            if (Create(CalculateSpawnPosition(), Transform.Rotation) is null)
                Log.Warning("SpawnPoint: {0} could not create {1}", Name, objectToSpawn);
        }
        onSpawn.Invoke();
        if (spawnDestroyAfter)
            Destroy(GameObject);
    }

    public virtual Vector3 CalculateSpawnPosition()
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = radius * MathF.Sqrt(random.NextSingle());
        var position = Transform.Position + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        if (alignToGround && Physics.Raycast(position + new Vector3(0f, radius, 0f), Vectors.Down, out var hit, maxRespawnRayLength, layerMask))
            position = hit.Point;
        return position + offset;
    }

    protected override void Start()
    {
        if (spawnOnStart)
            Spawn();
    }

    // The spawn point's own turn is kept: map data gives the player's spawn a facing.
    private GameObject? Create(Vector3 position, Quaternion rotation) => spawnType switch
    {
        InstantiateType.local => GameObject.Instantiate(objectToSpawn, position, rotation),
        InstantiateType.networked => (RealtimeNetwork.Instantiate(objectToSpawn, position, rotation)?.Object as Component)?.GameObject,
        _ => (RealtimeNetwork.InstantiateRoomObject(objectToSpawn, position, rotation)?.Object as Component)?.GameObject,
    };
}
