using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World;

/// <summary>A place where an object enters the world: a random point of its area, optionally dropped to the ground, plus an offset.</summary>
public class SpawnPoint : Spawner
{
    /// <summary>How long a network spawn waits for the room before it gives up.</summary>
    public const float RoomWaitSeconds = 10f;

    public string templateName = "";
    public SpawnMode mode = SpawnMode.Owned;
    public float radius;
    public bool dropToGround = true;
    public Vector3 offset;
    public float delay;
    public bool destroyAfterSpawn;
    /// <summary>Raised by the game scene root after it moved a respawned player here.</summary>
    public readonly SceneEvent onSpawn = new();
    public readonly SceneEvent<GameObject> onSpawned = new();
    private readonly Random random = new();

    public Vector3 GetNewPositionOnSpawn()
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = radius * MathF.Sqrt(random.NextSingle());
        var position = Transform.Position + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        if (dropToGround && Physics.Raycast(position + Vector3.UnitY * 2f, Vectors.Down, out var hit, 50f, Physics.DefaultRaycastLayers))
            position = hit.Point;
        return position + offset;
    }

    public override void Spawn() => StartRoutine(SpawnAfterDelay());

    private IEnumerator SpawnAfterDelay()
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        if (mode != SpawnMode.Local)
        {
            var waited = 0f;
            while (!RealtimeNetwork.InRoom && waited < RoomWaitSeconds)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
        }
        var made = Create(GetNewPositionOnSpawn(), Transform.Rotation);
        if (made is null)
        {
            Log.Warning("SpawnPoint: {0} could not create {1}", Name, templateName);
            yield break;
        }
        onSpawned.Invoke(made);
        if (destroyAfterSpawn)
            Destroy(GameObject);
    }

    private GameObject? Create(Vector3 position, Quaternion rotation) => mode switch
    {
        SpawnMode.Local => GameObject.Instantiate(templateName, position, rotation),
        SpawnMode.Owned => (RealtimeNetwork.Instantiate(templateName, position, rotation)?.Object as Component)?.GameObject,
        _ => (RealtimeNetwork.InstantiateRoomObject(templateName, position, rotation)?.Object as Component)?.GameObject,
    };
}
