using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// Calls the local player's vehicle to the nearest road waypoint a few metres away: created as his own network object
/// the first time, moved there on later calls.
/// </summary>
public sealed class VehicleSpawner : SpawnPoint
{
    public static string spawnNavMeshAreaName { get; } = "Road";

    public VehicleSpawnPointChecker? vehicleSpawnPointChecker;
    public float minDistFromPlayer = 3f;
    public int samplesNum = 20;
    public int roadMask;
    public Vector3 spawnPosition;
    public Quaternion vehicleRotation = Quaternion.Identity;
    public readonly Dictionary<int, GameObject> playersVehicles = [];
    private readonly Random random = new();
    private InputController? input;
    private Routine? running;
    private Routine? checking;

    public VehicleSpawner() => offset = new Vector3(0f, 0.1f, 0f);

    /// <summary>A call while one is still running replaces it, so a player never gets two vehicles; a call from the wheel is refused.</summary>
    public override void Spawn()
    {
        if (PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>() is { IsInVehicle: true })
            return;
        running?.Stop();
        running = StartRoutine(SpawnRoutine());
    }

    public override IEnumerator SpawnRoutine()
    {
        if (string.IsNullOrEmpty(objectToSpawn))
            yield break;
        if (!IsRoadNear())
        {
            spawnPosition = Vector3.Zero;
            yield break;
        }
        if (!SetSpawnPositionToNearestWaypoint())
            yield break;
        var checker = vehicleSpawnPointChecker;
        if (checker is not null)
        {
            TryGetSpawnedVehicleGO(out var own);
            checker.ownVehicle = own?.Transform;
            do
            {
                IsSpawnPositionAccessible(spawnPosition);
                yield return new WaitUntil(() => checker.WasChecked);
            }
            while (checker.hasCollisions);
        }
        if (!PlaceVehicle())
            yield break;
        onSpawn.Invoke();
        if (spawnDestroyAfter)
            Destroy(GameObject);
        if (delay > 0f)
            yield return new WaitSeconds(delay);
    }

    /// <summary>Whether the road area of the navigation mesh lies within reach of the local player.</summary>
    public bool IsRoadNear()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player)
            return false;
        for (var i = 0; i < samplesNum; i++)
        {
            var probe = player.Transform.Position + InsideUnitSphere() * minDistFromPlayer;
            if (NavMesh.SamplePosition(probe, out _, minDistFromPlayer, roadMask))
                return true;
        }
        return false;
    }

    /// <summary>The waypoint nearest the player but farther than the minimum distance; false when the district has no roads.</summary>
    public bool SetSpawnPositionToNearestWaypoint()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player
            || TrafficManager.Instance?.GetTrafficSystem(GameSceneManager.Instance.ActiveScene) is not { } system)
            return false;
        var from = player.Transform.Position;
        var limit = minDistFromPlayer * minDistFromPlayer;
        Waypoint? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var waypoint in system.GetAllWaypoints())
        {
            var distance = Vector3.DistanceSquared(waypoint.Transform.Position, from);
            if (distance > limit && distance < best)
            {
                best = distance;
                nearest = waypoint;
            }
        }
        if (nearest?.segment is { } segment)
        {
            spawnPosition = nearest.Transform.Position + offset;
            vehicleRotation = Rotations.LookRotation(segment.GetDirectionOfWaypoint(nearest), Vectors.Up);
        }
        return true;
    }

    /// <summary>Starts the spot check at the position; the final answer is ready once the checker reports it was checked.</summary>
    public bool IsSpawnPositionAccessible(Vector3 position)
    {
        if (vehicleSpawnPointChecker is not { } checker)
            return true;
        checker.Transform.SetPositionAndRotation(position, vehicleRotation);
        checker.hasCollisions = false;
        checker.WasChecked = false;
        // a check left over from a replaced call would report for this one too early
        checking?.Stop();
        checking = checker.StartRoutine(checker.TriggerATrigger());
        return !checker.hasCollisions;
    }

    public bool TryGetSpawnedVehicleGO(out GameObject? vehicle)
    {
        vehicle = null;
        if (RealtimeNetwork.LocalPlayer is not { } local || !playersVehicles.TryGetValue(local.ActorNumber, out var found) || !found.Alive())
            return false;
        vehicle = found;
        return true;
    }

    protected override void Awake()
    {
        spawnPosition = Vector3.Zero;
        var area = NavMesh.GetAreaFromName(spawnNavMeshAreaName);
        roadMask = area >= 0 ? 1 << area : 0;
        input = InputController.Instance;
        if (input is not null)
            input.onSpawnVehicleInput += Spawn;
    }

    protected override void OnDestroy()
    {
        if (input is not null)
            input.onSpawnVehicleInput -= Spawn;
    }

    private bool PlaceVehicle()
    {
        if (TryGetSpawnedVehicleGO(out var vehicle))
        {
            vehicle!.SetActive(false);
            vehicle.Transform.SetPositionAndRotation(spawnPosition, vehicleRotation);
            vehicle.SetActive(true);
            return true;
        }
        // created facing along the lane, as a moved vehicle is
        var made = (RealtimeNetwork.Instantiate(objectToSpawn, spawnPosition, vehicleRotation)?.Object as Component)?.GameObject;
        if (made is null || RealtimeNetwork.LocalPlayer is not { } local)
        {
            Log.Warning("VehicleSpawner: {0} could not create {1}", Name, objectToSpawn);
            return false;
        }
        playersVehicles[local.ActorNumber] = made;
        return true;
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
