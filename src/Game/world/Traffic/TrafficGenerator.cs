/*
 * Fills the roads around the local player with cars and moves those he leaves behind. It needs an
 * observer and a road graph, which arrive separately through AddLocalObserver and
 * OnActiveGameSceneChange; RunGenerator does nothing until both are present. It then starts two
 * routines: SpawnTraffic adds cars up to the wanted count, and Tick rechecks their positions once
 * the player has moved far enough. Respawns go through AddVehicleAtRandomAvailableSegment, which
 * picks a segment from the ring and leaves creating or moving the car to PlaceVehicle.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World.Traffic;

/// <summary>
/// This client's traffic around its own player: cars are network objects it owns, placed on segments in a ring
/// around the player that lead toward him, and moved there again when they fall behind.
/// </summary>
public sealed class TrafficGenerator : Component
{
    public int optimalVehicleCount = 10;
    public float timeBetweenCarSpawn = 4f;
    public float minDistanceToObserver = 40f;
    public float maxDistanceToObserver = 120f;
    public float timeBetweenRecalculateTrafic = 5f;
    public float observerDistanceChangeToRecalculate = 15f;
    public int optimalVehicleCountPerSegment = 3;
    public string carToSpawn = "";

    private readonly List<ITrafficVehicle> activeVehicles = [];
    private Vector3 previousObserverPosition;
    private bool isRuning;
    /// <summary>
    /// The fields ending in Sqrt hold squared distances, filled in Start and compared with
    /// DistanceSquared.
    /// </summary>
    private float minDistanceToObserverSqrt;
    private float maxDistanceToObserverSqrt;
    private float observerDistanceChangeToRecalculateSqrt;
    private Transform? observer;
    private TrafficSystem? trafficSystem;
    private WaitSeconds recalculateWait = new(5f);
    private WaitSeconds spawnWait = new(4f);

    public IReadOnlyList<ITrafficVehicle> ActiveVehicles => activeVehicles;

    public bool IsRunning => isRuning;

    public void RunGenerator()
    {
        if (!observer.Alive() || trafficSystem is null)
            return;
        // Running routines are stopped first, so that a repeated call, such as after a change of
        // the local player, does not leave two spawn loops side by side.
        StopAllRoutines();
        StartRoutine(SpawnTraffic());
        StartRoutine(Tick());
        isRuning = true;
    }

    public void AddLocalObserver()
    {
        observer = PlayerNetwork.LocalPlayerInstance?.Transform;
        RunGenerator();
    }

    public void OnActiveGameSceneChange(SceneName scene)
    {
        if (TrafficManager.Instance?.GetTrafficSystem(scene) is not { } system)
            return;
        trafficSystem = system;
        // The loop runs over a copy because a car is taken out of activeVehicles when no segment
        // is available for it.
        foreach (var vehicle in activeVehicles.ToArray())
            AddVehicleAtRandomAvailableSegment(vehicle);
        if (!isRuning)
            RunGenerator();
    }

    public List<Segment> GetSegmentInAreaToObserver()
    {
        var found = new List<Segment>();
        if (trafficSystem is null || !observer.Alive())
            return found;
        var o = observer!.Position;
        foreach (var segment in trafficSystem.segments)
        {
            var p = segment.Transform.Position;
            var distance = Vector3.DistanceSquared(p, o);
            // Both limits are exclusive. With 40 and 120 the squares are 1600 and 14400, so a
            // segment 50 m away (2500) is kept and one 30 m away (900) is skipped, which keeps
            // cars from appearing next to the player.
            if (distance <= minDistanceToObserverSqrt || distance >= maxDistanceToObserverSqrt)
                continue;
            // A positive product means the segment runs toward the player. With him at the origin
            // and the segment at X = 50, direction (-1, 0, 0) gives 1 and is kept, while (1, 0, 0)
            // gives -1. A segment without direction gives 0 and is left out.
            if (Vector3.Dot(Normalized(segment.GetSegmentDirection()), Normalized(o - p)) > 0f)
                found.Add(segment);
        }
        return found;
    }

    public void PlaceVehicle(ITrafficVehicle? vehicle, Waypoint waypoint)
    {
        // Null asks for a new car. An existing one is only moved and not subscribed again, so its
        // callback still runs once per finished segment.
        if (vehicle is null)
        {
            var view = RealtimeNetwork.Instantiate(carToSpawn, waypoint.Transform.Position, Quaternion.Identity);
            vehicle = (view?.Object as Component)?.GameObject.GetComponent<ITrafficVehicle>();
            if (vehicle is null)
                return;
            vehicle.OnSegmentFinish += VehicleCallback;
            activeVehicles.Add(vehicle);
        }
        vehicle.PlaceInTraffic(trafficSystem!, waypoint);
    }

    public void RemoveVehicle(ITrafficVehicle vehicle)
    {
        activeVehicles.Remove(vehicle);
        vehicle.OnSegmentFinish -= VehicleCallback;
        if (vehicle.VehicleObject.GetComponent<NetworkObject>() is { } networkObject)
            networkObject.DestroyForEveryone();
    }

    public void AddVehicleAtRandomAvailableSegment(ITrafficVehicle? vehicle)
    {
        var segments = GetSegmentInAreaToObserver();
        // With nowhere to go an existing car is removed instead of being left behind; a request
        // for a new one is simply dropped.
        if (segments.Count == 0)
        {
            if (vehicle is not null)
                RemoveVehicle(vehicle);
            return;
        }
        var segment = segments[Random.Shared.Next(segments.Count)];
        // The segment must have at least one waypoint.
        PlaceVehicle(vehicle, segment.waypoints.Count > 1 ? segment.waypoints[1] : segment.waypoints[0]);
    }

    public void AddVehicleAtAllPosibleSegments()
    {
        foreach (var segment in GetSegmentInAreaToObserver())
            PlaceVehicle(null, segment.waypoints[0]);
    }

    public void CheckAllVehiclePositions()
    {
        if (!observer.Alive())
            return;
        var o = observer!.Position;
        foreach (var vehicle in activeVehicles.ToArray())
        {
            if (Vector3.DistanceSquared(vehicle.VehiclePosition, o) <= maxDistanceToObserverSqrt || vehicle.NextWaypoint is not { } next)
                continue;
            // Above 0.5 the car's next leg points within 60 degrees of straight away from the
            // player. Distant cars that drive across or back toward him are left alone.
            if (Vector3.Dot(Normalized(next.DirectionToNext), Normalized(vehicle.VehiclePosition - o)) > 0.5f)
                AddVehicleAtRandomAvailableSegment(vehicle);
        }
    }

    public void ChangedTraficSystem(TrafficSystem system) => trafficSystem = system;

    public void VehicleCallback(ITrafficVehicle vehicle)
    {
        // The controllers move on to their next waypoint before raising the event, so this is the
        // segment the car is about to enter, not the one it finished.
        if (!observer.Alive() || vehicle.NextWaypoint?.InSegment is not { } segment)
            return;
        if (Vector3.DistanceSquared(segment.Transform.Position, observer!.Position) > maxDistanceToObserverSqrt)
            AddVehicleAtRandomAvailableSegment(vehicle);
    }

    protected override void Start()
    {
        // The squares come first because AddLocalObserver below can start the generator, whose
        // segment search depends on them.
        minDistanceToObserverSqrt = minDistanceToObserver * minDistanceToObserver;
        maxDistanceToObserverSqrt = maxDistanceToObserver * maxDistanceToObserver;
        observerDistanceChangeToRecalculateSqrt = observerDistanceChangeToRecalculate * observerDistanceChangeToRecalculate;
        recalculateWait = new WaitSeconds(timeBetweenRecalculateTrafic);
        spawnWait = new WaitSeconds(timeBetweenCarSpawn);
        PlayerNetwork.onLocalPlayerInstanceChange += AddLocalObserver;
        // The local player may already exist, in which case the event just subscribed to would not
        // report him.
        AddLocalObserver();
        if (!GameSceneManager.HasInstance)
            return;
        GameSceneManager.Instance.OnActiveGameSceneChange += OnActiveGameSceneChange;
        // the first district may have become active before the generator started
        OnActiveGameSceneChange(GameSceneManager.Instance.ActiveScene);
    }

    /// <summary>
    /// Before Start has found a player this does nothing; its use is to restart the routines when
    /// the component is enabled again.
    /// </summary>
    protected override void OnEnable() => RunGenerator();

    protected override void OnDisable() => isRuning = false;

    protected override void OnDestroy()
    {
        if (GameSceneManager.HasInstance)
            GameSceneManager.Instance.OnActiveGameSceneChange -= OnActiveGameSceneChange;
        PlayerNetwork.onLocalPlayerInstanceChange -= AddLocalObserver;
    }

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;

    private IEnumerator SpawnTraffic()
    {
        // Only an empty list gets the first fill of one car per segment in the ring, so a restart
        // does not stack new cars on those already driving.
        if (activeVehicles.Count == 0)
            AddVehicleAtAllPosibleSegments();
        do
        {
            yield return spawnWait;
            AddVehicleAtRandomAvailableSegment(null);
        }
        while (activeVehicles.Count < optimalVehicleCount);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return recalculateWait;
            // A player who has hardly moved since the last recheck costs no pass over the cars; at
            // the default of 15 m the squared limit is 225.
            if (observer.Alive() && Vector3.DistanceSquared(observer!.Position, previousObserverPosition) > observerDistanceChangeToRecalculateSqrt)
            {
                CheckAllVehiclePositions();
                // the next recheck measures the player's movement from here
                previousObserverPosition = observer.Position;
            }
        }
    }
}
