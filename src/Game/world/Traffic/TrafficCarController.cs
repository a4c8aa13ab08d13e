/*
 * Drives a car over the waypoint graph in physics steps, in one of two modes. Inside a segment the
 * navigation agent drives to nextWaypoint; past a segment's last waypoint the agent is halted and
 * MoveOnTurn pushes the car along the points from SmoothTurnPath. Navigate chooses the mode
 * whenever a waypoint is passed or PlaceInTraffic sets the car down. Separately, the Tick routine
 * casts rays and InterveneInBehavior takes orders; both feed hasToStop, which SpeedControl turns
 * into a speed.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Roadnet;
using Time = Hollowtown.Engine.Time;

namespace Hollowtown.Game.World.Traffic;

/// <summary>
/// A traffic car on its navigation agent: drives waypoint to waypoint, rounds corners on a smoothed curve at a speed
/// set by the corner's length, stops for what its forward rays hit and obeys intersection orders.
/// </summary>
public sealed class TrafficCarController : Component, ITrafficVehicle
{
    private static readonly string playerTag = TagConverter.GetTag(GameTags.Player);

    public NavMeshAgent? agent;
    public Transform? rayEmiter;
    public float distanceToPassingWaypoint = 2f;
    public float minSpeed = 1f;
    public float brakeSpeed = 15f;
    public int minPointsToSmoothTurn = 5;
    public float distanceBetweenPointsInSmooth = 0.8f;
    public float distanceToPassingPathPointInSmooth = 0.2f;
    public ValueCurve speedInTurn = DefaultSpeedInTurn();
    public float timeBetweenTick;
    public int collisionDetect = Physics.DefaultRaycastLayers;
    public int raysCount = 4;
    public float rayLength = 4f;
    public float raysWidth = 2f;
    public AudioSource? engineSound;
    public float engineSoundPitchDivider = 90f;
    public float idleEngineSoundPitch = 1f;

    private readonly List<Vector3> customPath = [];
    private float defaultMaxSpeed;
    private float defaultAcceleration;
    private Waypoint? nextWaypoint;
    private Waypoint? previousWaypoint;
    private bool hasPriority;
    private bool hasToStop;
    private bool isOnTurn;
    private int customPathIndex;
    private float speedInCustomPath;
    /// <summary>
    /// Holds the squared distance, so that MoveOnTurn can compare it with LengthSquared without
    /// taking a root.
    /// </summary>
    private float sqrtDistanceToPassingPathPointInSmooth;
    /// <summary>
    /// Sideways offsets of the ray origins in length units, not angles.
    /// </summary>
    private float[] cacheRayAngles = [];
    private bool detectCollision;
    private bool forcedStopState;
    private bool isStoppedByPlayer;
    private WaitSeconds tickTime = new(0f);

    public event Action<ITrafficVehicle>? OnSegmentFinish;
    public event Action? OnPlaceInTraffic;
    public event Action? OnPlayerStopCar;

    public Waypoint? NextWaypoint
    {
        get => nextWaypoint;
        set
        {
            // The replaced waypoint is where a following turn starts: Navigate checks whether it
            // ends a segment and SmoothTurnPath uses it as the curve's first point.
            previousWaypoint = nextWaypoint;
            nextWaypoint = value;
        }
    }

    public Vector3 VehiclePosition => Transform.Position;

    public GameObject VehicleObject => GameObject;

    public bool IsOnTurn => isOnTurn;

    public IReadOnlyList<Vector3> CustomPath => customPath;

    public float SpeedInCustomPath => speedInCustomPath;

    public IReadOnlyList<float> RayOffsets => cacheRayAngles;

    public bool HasToStop
    {
        get => hasToStop;
        set
        {
            hasToStop = value;
            // The agent's acceleration also limits how fast it slows down, so the stronger
            // brakeSpeed applies while stopping.
            if (agent is not null)
                agent.acceleration = value ? brakeSpeed : defaultAcceleration;
        }
    }

    public void PlaceInTraffic(TrafficSystem trafficSystem, Waypoint startingWaypoint)
    {
        var direction = startingWaypoint.DirectionToNext;
        Transform.Position = startingWaypoint.Transform.Position;
        if (direction.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotations.LookRotation(direction, Vectors.Up);
        if (agent is not null)
        {
            // OnDisable switches the agent off, so it is switched on before the warp. Clearing the
            // velocity keeps motion from the former place from carrying over.
            agent.Enabled = true;
            agent.Warp(startingWaypoint.Transform.Position);
            agent.Velocity = Vector3.Zero;
        }
        // Both fields are written directly, since the property setter would record the old target
        // as the previous waypoint. If the starting waypoint ends its segment, Navigate begins a
        // turn at once.
        nextWaypoint = startingWaypoint.NextWaypoint;
        previousWaypoint = startingWaypoint;
        Navigate();
        OnPlaceInTraffic?.Invoke();
    }

    public void InterveneInBehavior(TrafficVehicleAction action)
    {
        switch (action)
        {
            case TrafficVehicleAction.GrantPriority:
                forcedStopState = false;
                hasPriority = true;
                break;
            case TrafficVehicleAction.Continue:
                forcedStopState = false;
                hasPriority = false;
                break;
            case TrafficVehicleAction.Stop:
                forcedStopState = true;
                hasPriority = false;
                break;
            default:
                Log.Error("TrafficVehicleAction is not implemented.");
                break;
        }
        // Either reason alone holds the car, so lifting an order does not release one whose rays
        // are blocked. The ray result is from the last check, so newly granted priority counts
        // only from the next one.
        HasToStop = detectCollision || forcedStopState;
    }

    public void StateControl() => HasToStop = detectCollision || forcedStopState;

    /// <summary>The lateral offsets of the collision rays: evenly across the width, with a centre ray only for an odd count.</summary>
    public void CalculateRayAngles()
    {
        // With 4 rays and a width of 2, half is 2 and the offsets are -1, -0.5, 0.5 and 1. With 3
        // rays half is 1 and they are -1, 0 and 1. A single ray gets offset 0, and a count of 0
        // leaves the list empty.
        var half = raysCount / 2;
        var offsets = new List<float>(raysCount);
        for (var i = -half; i <= half; i++)
        {
            if (i == 0 && raysCount % 2 == 0)
                continue;
            offsets.Add(half == 0 ? 0f : raysWidth * 0.5f * i / half);
        }
        cacheRayAngles = [.. offsets];
    }

    /// <summary>The turn from the previous waypoint to the next one as a quadratic curve leaving along the last leg.</summary>
    public void SmoothTurnPath()
    {
        customPath.Clear();
        if (previousWaypoint is null || nextWaypoint is null)
            return;
        var p = previousWaypoint.Transform.Position;
        var n = nextWaypoint.Transform.Position;
        var length = Vector3.Distance(p, n);
        speedInCustomPath = Mathf.Lerp(minSpeed, defaultMaxSpeed, speedInTurn.Evaluate(length));
        var leg = previousWaypoint.DirectionToNext;
        // The control point lies along the last leg at about 0.71 of the straight distance. For a
        // square corner from (0, 0) to (10, 10) the distance is 14.14, which puts it 10 along the
        // leg, right on the corner. Without a usable leg it falls on the start point.
        var control = p + (leg.LengthSquared() > 1e-6f ? Vector3.Normalize(leg) : Vector3.Zero) * length * MathF.Sqrt(2f) / 2f;
        // A 14.14 m turn at 0.8 m spacing gives 17 points; a 2 m turn would give 2 and is raised
        // to the minimum of 5.
        var points = Math.Max(minPointsToSmoothTurn, (int)(length / distanceBetweenPointsInSmooth));
        for (var k = 1; k <= points; k++)
        {
            // Dividing by points + 1 keeps t strictly between 0 and 1: the start is left out
            // because the car is already there, and the end is added once after the loop.
            var t = k / (points + 1f);
            customPath.Add((1 - t) * (1 - t) * p + 2 * (1 - t) * t * control + t * t * n);
        }
        customPath.Add(n);
    }

    /// <summary>The collision rays, nearest hit first: a player always stops the car, anything else only without priority.</summary>
    public bool CheckForCollision()
    {
        if (rayEmiter is null)
            return false;
        foreach (var offset in cacheRayAngles)
        {
            // The offset is applied in the parent's space so that the rays stay spread across the
            // car as it rotates; without a parent it is taken along the world's X axis.
            var origin = rayEmiter.Transform.Parent is { } parent
                ? parent.TransformPoint(rayEmiter.LocalPosition + new Vector3(offset, 0f, 0f))
                : rayEmiter.Position + new Vector3(offset, 0f, 0f);
            if (!Physics.Raycast(origin, rayEmiter.Forward, out var hit, rayLength, collisionDetect, QueryTriggerInteraction.Ignore))
                continue;
            if (hit.Collider.GameObject.CompareTag(playerTag))
            {
                isStoppedByPlayer = true;
                return true;
            }
            return !hasPriority;
        }
        return false;
    }

    protected override void Awake()
    {
        agent ??= GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            // SpeedControl and HasToStop overwrite these agent values later, so the configured
            // ones are saved first and serve as cruise speed and normal acceleration.
            defaultMaxSpeed = agent.speed;
            defaultAcceleration = agent.acceleration;
        }
    }

    protected override void OnEnable() => StartRoutine(Tick());

    protected override void Start()
    {
        // Later changes to the ray count or width take effect only after another call of
        // CalculateRayAngles.
        CalculateRayAngles();
        sqrtDistanceToPassingPathPointInSmooth = distanceToPassingPathPointInSmooth * distanceToPassingPathPointInSmooth;
        tickTime = new WaitSeconds(timeBetweenTick);
    }

    protected override void OnDisable()
    {
        if (agent is not null)
            agent.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (agent is not { Enabled: true, IsOnNavMesh: true })
            return;
        // While a path is pending, RemainingDistance does not yet describe the new target and
        // could skip a waypoint. On a turn MoveOnTurn decides when to go on.
        if (!agent.PathPending && !isOnTurn && agent.RemainingDistance < distanceToPassingWaypoint)
            NavigateToNextWaypoint();
        SpeedControl(agent, Time.FixedDeltaTime);
        if (isOnTurn)
            MoveOnTurn(agent, Time.FixedDeltaTime);
        if (engineSound is not null)
            engineSound.pitch = idleEngineSoundPitch + agent.speed / engineSoundPitchDivider;
    }

    private void NavigateToNextWaypoint()
    {
        if (nextWaypoint is null)
            return;
        // The reached waypoint must become the previous one before Navigate runs, because Navigate
        // looks there for the end of a segment.
        previousWaypoint = nextWaypoint;
        nextWaypoint = nextWaypoint.NextWaypoint;
        Navigate();
    }

    private void Navigate()
    {
        if (agent is null)
            return;
        isOnTurn = previousWaypoint?.IsLastInSegment == true;
        if (isOnTurn)
        {
            // A subscriber may place the car elsewhere from inside this event. That nested call
            // rewrites the waypoints and isOnTurn, so the code below reads the fields again
            // instead of relying on earlier values.
            OnSegmentFinish?.Invoke(this);
            SmoothTurnPath();
            customPathIndex = 0;
        }
        else if (nextWaypoint is not null)
        {
            agent.SetDestination(nextWaypoint.Transform.Position);
        }
        // a dead end leaves nothing to drive to
        if (nextWaypoint is null)
            isOnTurn = false;
        // Written on both kinds of leg, so that the agent is released again after a turn.
        agent.IsStopped = isOnTurn;
        agent.speed = isOnTurn ? speedInCustomPath : defaultMaxSpeed;
    }

    private void SpeedControl(NavMeshAgent car, float dt)
    {
        // On a straight leg the agent smooths the change itself. On a turn it is halted, so the
        // speed is stepped here: braking at 15 with a 0.02 s step takes off 0.3 each time.
        if (!isOnTurn)
            car.speed = hasToStop ? 0f : defaultMaxSpeed;
        else if (!hasToStop)
            car.speed = Math.Clamp(car.speed + car.acceleration * dt, minSpeed, speedInCustomPath);
        else
            car.speed = MathF.Max(0f, car.speed - brakeSpeed * dt);
        // Raised again on each physics step while the condition holds, so a subscriber has to
        // limit its own reaction.
        if (hasToStop && isStoppedByPlayer)
            OnPlayerStopCar?.Invoke();
    }

    private void MoveOnTurn(NavMeshAgent car, float dt)
    {
        if (customPathIndex >= customPath.Count)
        {
            NavigateToNextWaypoint();
            return;
        }
        var v = customPath[customPathIndex] - Transform.Position;
        // Height is ignored, so a point above or below the car's pivot can still count as reached.
        v.Y = 0f;
        if (v.LengthSquared() < sqrtDistanceToPassingPathPointInSmooth)
        {
            customPathIndex++;
            if (customPathIndex >= customPath.Count)
                NavigateToNextWaypoint();
            return;
        }
        // the turn moves the car itself; the agent's own path following is stopped meanwhile
        var direction = Vector3.Normalize(v);
        // The step is capped at the remaining distance, otherwise a fast car would overshoot the
        // point and turn back for it.
        car.Move(direction * MathF.Min(car.speed * dt, v.Length()));
        car.Velocity = Vector3.Zero;
        Transform.Rotation = Rotations.LookRotation(direction, Vectors.Up);
    }

    // short, tight corners are taken slowly; from 30 m on at cruise speed
    private static ValueCurve DefaultSpeedInTurn()
    {
        var curve = new ValueCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(30f, 1f);
        return curve;
    }

    private IEnumerator Tick()
    {
        // OnEnable starts this routine, and the frame's delay lets Start fill the ray offsets and
        // the tick interval before the first check.
        yield return null;
        while (true)
        {
            var before = detectCollision;
            detectCollision = CheckForCollision();
            if (before != detectCollision)
                HasToStop = detectCollision || forcedStopState;
            yield return tickTime;
        }
    }
}
