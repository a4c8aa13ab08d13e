/*
 * Places one object, or just raises an event, some time after Spawn is called. Spawn starts a
 * routine that waits, picks a position, creates the object in the form spawnType asks for, invokes
 * onSpawn and may then destroy its own game object. Position picking is separate and virtual, so
 * Respawn can reuse it to move an existing object.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// After a delay, creates one object at a random point of a circle around itself, optionally dropped to the
/// ground, as a local copy, an owned network object or a room object.
/// </summary>
public class SpawnPoint : Spawner
{
    public const float MaxRespawnRayLength = 100f;

    public readonly SceneEvent onSpawn = new();
    public InstantiateType spawnType;
    public string objectToSpawn = "";
    public int layerMask = Physics.DefaultRaycastLayers;
    public bool spawnOnStart;
    public bool spawnDestroyAfter;
    public float radius;
    public Vector3 offset = new(0f, 0.1f, 0f);
    public bool alignToGround;
    public float delay;
    public bool canBeSpawned = true;
    private WaitSeconds? wait;

    public Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        wait = new WaitSeconds(delay);
        if (spawnOnStart)
            Spawn();
    }

    public void Spawn() => StartRoutine(SpawnRoutine());

    protected virtual IEnumerator SpawnRoutine()
    {
        // Spawn may be called before Start has run, so the wait is created here if missing; once
        // built, it ignores later changes to delay.
        yield return wait ??= new WaitSeconds(delay);
        if (objectToSpawn.Length > 0)
            Create(CalculateSpawnPosition());
        // Listeners are told even when objectToSpawn is empty, and before the point destroys
        // itself.
        onSpawn.Invoke();
        if (spawnDestroyAfter)
            Destroy(GameObject);
    }

    public virtual Vector3 CalculateSpawnPosition()
    {
        var angle = Random.NextDouble() * Math.Tau;
        // The square root spreads points evenly over the circle: a quarter of the draws fall
        // within half the radius, which holds a quarter of the area. Without it they would crowd
        // the centre.
        var distance = Math.Sqrt(Random.NextDouble());
        var point = Transform.Position + new Vector3((float)(Math.Cos(angle) * distance), 0f, (float)(Math.Sin(angle) * distance)) * radius;
        // The ray starts one radius above the point, so ground rising inside the circle can still
        // be hit. If nothing is hit, the point keeps this object's height.
        if (alignToGround && Physics.Raycast(point + new Vector3(0f, radius, 0f), Vectors.Down, out var hit, MaxRespawnRayLength, layerMask))
            point = hit.Point;
        return point + offset;
    }

    public Vector3 GetNewPositionOnSpawn() => CalculateSpawnPosition();

    public void Respawn(GameObject obj) => obj.Transform.Position = CalculateSpawnPosition();

    private void Create(Vector3 position)
    {
        // A template the room pool does not hold is created locally, whatever spawnType says.
        var networked = Templates.Contains(objectToSpawn) && HasNetworkView(objectToSpawn);
        switch (networked ? spawnType : InstantiateType.local)
        {
            case InstantiateType.networkedRoom:
                RealtimeNetwork.InstantiateRoomObject(objectToSpawn, position, Quaternion.Identity);
                break;
            case InstantiateType.networked:
                RealtimeNetwork.Instantiate(objectToSpawn, position, Quaternion.Identity);
                break;
            default:
                GameObject.Instantiate(objectToSpawn, position, Quaternion.Identity);
                break;
        }
    }

    // network templates are those the room pool holds
    private static bool HasNetworkView(string template) =>
        MultiplayerSetup.HasInstance && MultiplayerSetup.Instance.TemplatesDictionary.ContainsKey(template);
}
