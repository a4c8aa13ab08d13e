/*
 * Drives a physics car along the segments of a road graph, with curSeg and curWp as its place in
 * it. On each update the agent is put at the car's front, WaypointChecker sets its destination and
 * advances the place, GetCarSpeed picks a speed from orders and rays, and MoveVehicle turns the
 * agent's desired velocity into steering. The agent only advises; the wheel physics moves the car.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.World.Roadnet;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// A traffic vehicle on a wheel-physics body: full throttle towards the waypoints of its segment, a navigation agent
/// ahead of it as the steering guide, and a fan of rays that slows it behind slower cars.
/// </summary>
public sealed class CarAI : Component, ITrafficVehicle
{
    public const string RoadnetLayerName = "Roadnet";
    private const float StopDistance = 2f;
    private const float SlowerCarMargin = 0.05f;
    private const float SameLaneTolerance = 0.3f;
    private const float SharpTurn = 0.2f;
    private const float FastForSharpLeftTurn = 15f;

    public TrafficSystem? trafficSystem;
    public int waypointThresh = 6;
    public Transform? raycastAnchor;
    public float raycastLength = 5f;
    public float raySpacing = 2f;
    public int raysNumber = 6;
    public float minTopSpeed = 8f;
    public float maxTopSpeed = 12f;
    public VehiclePhysics? carController;
    public NavMeshAgent? agent;
    public bool hasToStop;
    public bool hasToGo;
    /// <summary>
    /// Used as an index into the system's segments but assigned from segment ids, so each id must
    /// match its position in that list.
    /// </summary>
    public int curSeg;
    public int curWp;
    /// <summary>
    /// The car's own cruising speed, drawn once in Start; GetCarSpeed falls back to it when nothing
    /// slows the car.
    /// </summary>
    public float initialTopSpeed;
    public int collisionLayer;
    private readonly Random random = new();

    public event Action<ITrafficVehicle>? OnSegmentFinish;

    public event Action? OnPlaceInTraffic;

    public Vector3 DestinationPoint { get; private set; }

    public bool HasPriority { get; set; }

    /// <summary>
    /// Null when the index is outside the segment, which WaypointChecker takes as the end of the
    /// segment.
    /// </summary>
    public Waypoint? NextWaypoint => CurrentSegment is { } segment && curWp >= 0 && curWp < segment.waypoints.Count ? segment.waypoints[curWp] : null;

    public Vector3 VehiclePosition => Transform.Position;

    public GameObject VehicleObject => GameObject;

    private Segment? CurrentSegment =>
        trafficSystem is { } system && curSeg >= 0 && curSeg < system.segments.Count ? system.segments[curSeg] : null;

    public void PlaceInTraffic(TrafficSystem system, Waypoint startingWaypoint)
    {
        trafficSystem = system;
        curSeg = startingWaypoint.segment?.id ?? 0;
        curWp = 1;
        var direction = startingWaypoint.DirectionToNext;
        Transform.SetPositionAndRotation(startingWaypoint.Transform.Position,
            direction.LengthSquared() > 0f ? Rotations.LookRotation(direction, Vectors.Up) : Transform.Rotation);
        OnPlaceInTraffic?.Invoke();
    }

    public void InterveneInBehavior(TrafficVehicleAction action)
    {
        switch (action)
        {
            case TrafficVehicleAction.Continue:
                hasToStop = false;
                // Beyond lifting the stop, this lets GetCarSpeed disregard a slower car that faces
                // another way, such as one crossing the junction.
                hasToGo = true;
                break;
            case TrafficVehicleAction.Stop:
                hasToStop = true;
                hasToGo = false;
                break;
            default:
                Log.Info("TrafficVehicleAction is not implemented.");
                break;
        }
    }

    public void UpdateDestinationPoint(Vector3 point) => DestinationPoint = point;

    /// <summary>The id of a next segment chosen at random, or 0 at a dead end.</summary>
    public int GetNextSegmentId()
    {
        var next = CurrentSegment?.nextSegments;
        return next is { Count: > 0 } ? next[random.Next(next.Count)].id : 0;
    }

    /// <summary>Steps to the next waypoint once the current one is within the threshold, and to a next segment past the last.</summary>
    public void WaypointChecker()
    {
        if (CurrentSegment is not { } segment)
            return;
        if (NextWaypoint is { } waypoint)
        {
            UpdateDestinationPoint(waypoint.Transform.Position);
            agent?.SetDestination(DestinationPoint);
            // The target is brought to the car's own height first, so a waypoint above or below
            // the road does not add to the distance.
            var local = Transform.InverseTransformPoint(DestinationPoint with { Y = Transform.Position.Y });
            if (local.Length() < waypointThresh)
                curWp++;
        }
        else
        {
            // An index outside the segment is set to the count so that the check below moves on to
            // a next segment.
            curWp = segment.waypoints.Count;
        }
        if (curWp < segment.waypoints.Count)
            return;
        curSeg = GetNextSegmentId();
        curWp = 0;
        // Raised last, when the new segment and waypoint are in place: subscribers read
        // NextWaypoint, and one that places the car elsewhere must not have its values overwritten
        // here.
        OnSegmentFinish?.Invoke(this);
    }

    /// <summary>The speed to drive at: none when told to stop, else slowed behind the first slower car the rays find.</summary>
    public float GetCarSpeed()
    {
        if (hasToStop)
            return 0f;
        var origin = raycastAnchor.Alive() ? raycastAnchor.Position : Transform.Position + Vectors.Up;
        var ownTopSpeed = carController?.Topspeed ?? initialTopSpeed;
        // The rays form a fan in degrees around the car's heading. With a spacing of 2 and a
        // number of 6, half is 6 and the loop casts seven rays, from -6 to 6. A spacing of 0
        // leaves one ray straight ahead.
        var half = raySpacing * raysNumber / 2f;
        var count = raySpacing > 0f ? raysNumber : 0;
        for (var i = 0; i <= count; i++)
        {
            var angle = -half + i * raySpacing;
            var direction = Rotations.Euler(0f, angle, 0f) * Transform.Rotation;
            if (!CastRay(origin, direction.Rotate(Vectors.Forward), out var hit, out var other)
                || other.carController is not { } otherBody || otherBody.Topspeed >= ownTopSpeed)
                continue;
            if (hasToGo && !IsOnSameLane(other.Transform))
                return initialTopSpeed;
            // Closer than 2 m the car stops. Otherwise it drives slightly slower than the car in
            // front, 7.95 behind one limited to 8, so it does not close in.
            return hit.Distance < StopDistance ? 0f : otherBody.Topspeed - SlowerCarMargin;
        }
        return initialTopSpeed;
    }

    /// <summary>A ray on the traffic layer that looks past this car's own colliders for another car.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out RaycastHit hit, out CarAI other)
    {
        // An out value is needed on each path; after a false result it is this car itself and
        // means nothing.
        other = this;
        var travelled = 0f;
        var from = origin;
        // each pass steps out of one of the car's own colliders; a car has only a few
        for (var pass = 0; pass < 4; pass++)
        {
            if (!Physics.Raycast(from, direction, out hit, raycastLength - travelled, collisionLayer))
                return false;
            var car = hit.Collider.GetComponentInParent<CarAI>();
            // The distance is restated from the original origin. If the own collider is hit at
            // 0.5, the next ray starts at 0.51, and a car found 2 further on is reported at 2.51.
            hit = hit with { Distance = hit.Distance + travelled };
            if (car is not null && car != this)
            {
                other = car;
                return true;
            }
            // Something that belongs to no car blocks the view, so the search ends here.
            if (car is null)
                return false;
            travelled = hit.Distance + 0.01f;
            from = origin + direction * travelled;
        }
        hit = default;
        return false;
    }

    public bool IsOnSameLane(Transform otherCar)
    {
        // Only headings are compared, not positions. Beside a car facing along Z, one turned by 15
        // degrees differs by 0.26 in X and passes, while one turned by 20 degrees differs by 0.34
        // and does not.
        var difference = Transform.Forward - otherCar.Forward;
        return MathF.Abs(difference.X) < SameLaneTolerance && MathF.Abs(difference.Z) < SameLaneTolerance;
    }

    /// <summary>Steers after the agent's wish; sharp turns are taken at half speed.</summary>
    public void MoveVehicle(float speed)
    {
        if (carController is null)
            return;
        // The sideways part of the agent's wish in the car's own space is the steering: positive
        // is right, and 1 or more is full lock. Without an agent the car goes straight.
        var steering = agent is null ? 0f : Math.Clamp(Transform.InverseTransformDirection(agent.DesiredVelocity).X, -1f, 1f);
        if (steering > SharpTurn || (steering < -SharpTurn && carController.Topspeed > FastForSharpLeftTurn))
            speed = initialTopSpeed * 0.5f;
        carController.Topspeed = speed;
        // The throttle input stays at 1, so the speed is governed by the Topspeed set just before.
        carController.Move(steering, 1f, 0f);
    }

    protected override void Start()
    {
        var layer = Layers.NameToLayer(RoadnetLayerName);
        // Rays take a bit mask, so layer 8 would become 256. An unknown layer gives an empty mask,
        // and the rays then find nothing.
        collisionLayer = layer >= 0 ? 1 << layer : 0;
        initialTopSpeed = minTopSpeed + random.NextSingle() * (maxTopSpeed - minTopSpeed);
        if (carController is not null)
            carController.Topspeed = initialTopSpeed;
        // A car that already has a graph is matched to it by where it stands.
        if (trafficSystem is not null)
            FindStartingWaypoint(trafficSystem);
        agent?.Warp(Transform.Position);
    }

    protected override void Update()
    {
        if (trafficSystem is null)
            return;
        if (agent is not null)
        {
            // The agent is moved to the first motor wheel's distance ahead, so that its wish is
            // worked out from there. NextPosition is set as well, or its simulated position could
            // drift from the car.
            var ahead = Transform.Position + Transform.Forward * MotorWheelOffset();
            agent.Transform.Position = ahead;
            agent.NextPosition = ahead;
        }
        WaypointChecker();
        MoveVehicle(GetCarSpeed());
    }

    /// <summary>The first segment the car stands on, and its nearest waypoint in front of the car.</summary>
    private void FindStartingWaypoint(TrafficSystem system)
    {
        var position = Transform.Position;
        var segment = system.segments.FirstOrDefault(s => s.IsOnSegment(position));
        if (segment is null)
            return;
        curSeg = segment.id;
        var best = float.PositiveInfinity;
        for (var i = 0; i < segment.waypoints.Count; i++)
        {
            var point = segment.waypoints[i].Transform.Position;
            var distance = Vector3.Distance(point, position);
            // A positive Z in the car's space means in front, so the car does not start by turning
            // back to a nearer waypoint behind it. If none lies ahead, curWp keeps its value.
            if (Transform.InverseTransformPoint(point).Z > 0f && distance < best)
            {
                best = distance;
                curWp = i;
            }
        }
    }

    /// <summary>
    /// With no body or no motor wheels the offset is 0 and the agent sits at the car's own
    /// position.
    /// </summary>
    private float MotorWheelOffset() =>
        carController is { MotorWheels.Count: > 0 } body ? Transform.InverseTransformPoint(body.MotorWheels[0].Position).Z : 0f;
}
