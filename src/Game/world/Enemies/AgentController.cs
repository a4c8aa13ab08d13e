/*
 * Passes targets through one gate, ChangeZombiePath, which announces an accepted target and keeps
 * it in newDestination until Update hands it to the agent. Update does that handover first, then
 * runs MasterStep where the network object is owned and FollowerStep elsewhere. The master step
 * picks patrol points, refreshes the chase and closes a return to spawn; the follower step only
 * refreshes the chase. AssignBehaviour also settles who moves the transform: the agent itself in
 * manual, otherwise whoever calls Move.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// Drives an enemy's navigation agent: random patrol inside its leash, chasing a player, walking back to spawn and
/// standing as an obstacle while attacking. The master picks targets; the others follow the announced ones.
/// </summary>
public sealed class AgentController : Component, IStreamObserver
{
    public enum Behaviour : byte
    {
        patrol = 0,
        manual = 1,
        chasingPlayer = 2,
        disabled = 3,
    }

    public const float PatrolTargetInterval = 1f;
    public const float AggroTargetInterval = 0.1f;

    public float stoppingDistanceBuffer = 0.15f;
    public float patrolDistance = 3f;
    public float maxIdleTime = 5f;
    public float attackingDistance = 0.95f;
    public float stopDistanceWhenMoving = 0.1f;
    public bool adjustToGround;
    public Transform? modelToRotate;
    public float minimumTimeWithoutPatrolTargetUpdate = PatrolTargetInterval;
    public float minimumTimeWithoutAggroTargetUpdate = AggroTargetInterval;
    private NavMeshAgent agent = null!;
    private NavMeshObstacle? obstacle;
    private NetworkObject network = null!;
    private IEnemyStats? stats;
    private Vector3 currentTarget;
    /// <summary>
    /// An accepted target still waiting for the agent; null when nothing waits. It outlasts the
    /// time the agent is disabled.
    /// </summary>
    private Vector3? newDestination;
    /// <summary>
    /// Seconds since a target was last accepted, which ChangeZombiePath compares with the current
    /// behaviour's interval.
    /// </summary>
    private float timeWithoutTargetUpdate;
    /// <summary>
    /// Patrol points are refused until this reaches maxIdleTime; walking along a path sets it back
    /// to zero.
    /// </summary>
    private float idleTime;
    private Behaviour behaviour;
    private bool isReturningToSpawn;
    private bool hasReturnedToSpawnPos;

#pragma warning disable IDE1006 // the notices keep the names their listeners know them by
    public event Action? destinationReached;
    public event Action<Vector3>? onDestinationChange;
#pragma warning restore IDE1006
    public event Action? OnPathToSpawnEnded;

    /// <summary>The source of patrol points and avoidance priority; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public NavMeshAgent Agent => agent;
    public Vector3 CurrentTarget => currentTarget;
    public Vector3 PatrolCentre { get; set; }
    public float PatrolRadius { get; set; } = 5f;
    public Transform? TargetPlayer { get; set; }
    public Behaviour UnitBehaviour { get => behaviour; set => behaviour = value; }
    public float Speed { get => agent.speed; set => agent.speed = value; }
    public bool HasReturnedToSpawnPos => hasReturnedToSpawnPos;

    /// <summary>
    /// Manual and disabled have no interval, so the gate's time test lets their targets through at
    /// once.
    /// </summary>
    public float MinimumTimeWithoutTargetUpdate => behaviour switch
    {
        Behaviour.chasingPlayer => minimumTimeWithoutAggroTargetUpdate,
        Behaviour.patrol => minimumTimeWithoutPatrolTargetUpdate,
        _ => 0f,
    };

    /// <summary>
    /// A partial path counts too, so an enemy that can only get near its target is still treated as
    /// under way.
    /// </summary>
    public bool HasPath => agent.HasPath || agent.PathStatus == NavMeshPathStatus.PathPartial;

    public bool IsWalking => agent.Velocity != Vector3.Zero;

    protected override void Awake()
    {
        // The agent and the network object are required and stop the setup when absent; the
        // obstacle and the stats may be null and are tested before use.
        agent = GetComponent<NavMeshAgent>() ?? throw new InvalidOperationException($"{Name} has no NavMeshAgent");
        obstacle = GetComponent<NavMeshObstacle>();
        network = GetComponent<NetworkObject>() ?? throw new InvalidOperationException($"{Name} has no NetworkObject");
        stats = GetComponent<IEnemyStats>();
        // Draws 0 to 98, so that crowding agents seldom share a priority and one gives way to the
        // other.
        agent.avoidancePriority = Random.Next(0, 99);
        destinationReached += OnDestinationReach;
        agent.updatePosition = false;
        agent.updateRotation = true;
        agent.autoBraking = false;
        // Starting at the limit lets the first patrol point be picked without a wait.
        idleTime = maxIdleTime;
    }

    protected override void OnDestroy() => destinationReached -= OnDestinationReach;

    protected override void OnEnable()
    {
        agent.Enabled = true;
        if (agent.IsOnNavMesh)
            agent.IsStopped = false;
        if (stats is not null)
        {
            agent.speed = stats.WalkingSpeed;
            // Halts a little inside the attack range: a range of 1.1 with the buffer of 0.15 stops
            // at 0.95.
            agent.stoppingDistance = stats.AttackRange - stoppingDistanceBuffer;
        }
        AssignBehaviour(Behaviour.patrol);
        // Aiming at its own position and dropping the waiting destination keeps a re-enabled enemy
        // from resuming an old walk.
        currentTarget = Transform.Position;
        newDestination = null;
    }

    protected override void OnDisable()
    {
        agent.Enabled = false;
        if (obstacle is not null)
            obstacle.Enabled = false;
    }

    protected override void Update()
    {
        // Runs before the steps below, so a target they accept reaches the agent in the next
        // frame.
        UpdatePathDestination();
        var delta = Time.DeltaTime;
        timeWithoutTargetUpdate += delta;
        if (network.IsMine)
            MasterStep(delta);
        else
            FollowerStep();
        // Tilts only the model onto the ground's normal; the object keeps the agent's rotation.
        if (adjustToGround && modelToRotate is not null && Physics.Raycast(Transform.Position, Vectors.Down, out var hit))
            modelToRotate.Rotation = Rotations.FromToRotation(Transform.Up, hit.Normal) * Transform.Rotation;
    }

    public void AssignBehaviour(Behaviour newBehaviour)
    {
        behaviour = newBehaviour;
        // Outside manual the agent simulates without writing the transform, which then stays put
        // until Move copies the position.
        agent.updatePosition = newBehaviour == Behaviour.manual;
    }

    public void SetAutoPatrol(Vector3 centre, float radius)
    {
        AssignBehaviour(Behaviour.patrol);
        PatrolCentre = centre;
        PatrolRadius = radius;
    }

    public void SetAutoChase(Transform player)
    {
        AssignBehaviour(Behaviour.chasingPlayer);
        TargetPlayer = player;
    }

    public void AggroOnPlayer(Transform player)
    {
        TargetPlayer = player;
        hasReturnedToSpawnPos = false;
        agent.stoppingDistance = attackingDistance;
        AssignBehaviour(Behaviour.chasingPlayer);
    }

    public void UpdatePlayerTargetTransform(Transform player)
    {
        // A patrolling enemy keeps its old reference, so this call can replace a target but not
        // begin a chase.
        if (behaviour != Behaviour.patrol)
            TargetPlayer = player;
    }

    public void SetPathingToManual()
    {
        AssignBehaviour(Behaviour.manual);
        // MasterStep does not count idle time in manual, so after a return to patrol the full wait
        // has to build up again.
        idleTime = 0f;
    }

    public void GoToSpawnPoint(Vector3 positionToGO)
    {
        isReturningToSpawn = true;
        AssignBehaviour(Behaviour.patrol);
        // Filling the timer up to the patrol interval, after the switch to patrol, makes the gate
        // accept the spawn point at once.
        timeWithoutTargetUpdate = minimumTimeWithoutPatrolTargetUpdate;
        agent.stoppingDistance = stopDistanceWhenMoving;
        ChangeZombiePath(positionToGO);
    }

    /// <summary>The only way a target is accepted: at most once per interval of the current behaviour.</summary>
    public void ChangeZombiePath(Vector3 newTarget)
    {
        // An enemy standing as an obstacle has its agent off and so no place on the mesh. The
        // agent is switched on just for the test below, and the accepted target waits in
        // newDestination.
        var switched = !agent.Enabled;
        if (switched)
            EnableObstacle(false);
        // A target that comes too early is dropped, not queued. With the chase interval of 0.1 and
        // frames of 0.03 seconds, the fourth frame after an accepted target is the first to pass.
        if (agent.IsOnNavMesh && timeWithoutTargetUpdate >= MinimumTimeWithoutTargetUpdate)
        {
            onDestinationChange?.Invoke(newTarget);
            currentTarget = newTarget;
            newDestination = newTarget;
            timeWithoutTargetUpdate = 0f;
        }
        if (switched)
            EnableObstacle(true);
    }

    public void AssignPatrolTarget(Vector3 packCentre, float leash)
    {
        if (idleTime < maxIdleTime)
            return;
        ChangeZombiePath(BoundPointToTheCentre(packCentre, leash, RandomPoint()));
    }

    public void AssignPlayerTarget(Transform? player)
    {
        TargetPlayer = player;
        // A missing or dead target leaves the present destination as it is.
        if (player.Alive())
            ChangeZombiePath(player.Position);
    }

    public void AssignTarget(Vector3 newTarget) => ChangeZombiePath(newTarget);

    public void AssignRandomTargetInProximity(Vector3 packCentre, float leash) => AssignPatrolTarget(packCentre, leash);

    public void AssignTargetToPlayer(Transform? player) => AssignPlayerTarget(player);

    /// <summary>
    /// Reaches at most twice the height times patrolDistance: a height of 2 and a distance of 3
    /// give up to 12 units.
    /// </summary>
    public Vector3 RandomPoint() => Transform.Position + InsideUnitSphere() * agent.height * 2f * patrolDistance;

    public Vector3 BoundPointToTheCentre(Vector3 centre, float leash, Vector3 point)
    {
        if (Vector3.Distance(centre, point) <= leash)
            return point;
        // Pulls the point back along its own direction: with the centre at 0 and a leash of 5, a
        // point at 12 moves to 5. It is then snapped to the mesh within two agent heights; if none
        // is found there, the given point is returned unchanged.
        var edge = centre + (point - centre).NormalizedOrZero() * leash;
        return NavMesh.SamplePosition(edge, out var hit, 2f * agent.height, NavMesh.AllAreas) ? hit.Position : point;
    }

    public void ChangeZombiePathNonMaster(Vector3 position, Vector3 destination)
    {
        timeWithoutTargetUpdate = MinimumTimeWithoutTargetUpdate;
        // Warps only for a destination that differs from the current one, so a repeated
        // announcement does not make the enemy jump.
        if (destination != currentTarget)
            agent.Warp(position);
        AssignBehaviour(Behaviour.patrol);
        ChangeZombiePath(destination);
    }

    public void ChangeUnitPosition(Vector3 position)
    {
        // The transform follows only a successful warp, which keeps it and the agent in the same
        // place.
        if (agent.Warp(position))
            Transform.Position = position;
    }

    public void ResetPath()
    {
        if (agent.IsActiveAndEnabled)
            agent.ResetPath();
    }

    public void Stop(bool stop)
    {
        if (agent.IsActiveAndEnabled && agent.IsOnNavMesh)
            agent.IsStopped = stop;
    }

    public void Move()
    {
        if (!agent.IsActiveAndEnabled)
            return;
        agent.IsStopped = false;
        // With updatePosition off, this copy is what makes the agent's simulated walk visible.
        Transform.Position = agent.NextPosition;
    }

    /// <summary>Backs off by the agent's speed for this frame; the step value does not change the distance.</summary>
    public void TakeStepBack(float stepValue)
    {
        if (!agent.IsActiveAndEnabled)
            return;
        agent.IsStopped = false;
        agent.Move(-Transform.Forward * agent.speed * Time.DeltaTime);
    }

    /// <summary>
    /// Agent and obstacle are kept exclusive, since an agent would otherwise try to avoid the
    /// obstacle on its own object.
    /// </summary>
    public void EnableObstacle(bool enabled)
    {
        agent.Enabled = !enabled;
        if (obstacle is not null)
            obstacle.Enabled = enabled;
    }

    public bool IsMoving() => !(obstacle is { Enabled: true }) && !agent.IsStopped && IsWalking;

    public bool IsOnNavMesh() => agent.IsOnNavMesh;

    public void SetAgentSpeed(float speed) => agent.speed = speed;

    public float GetAgentSpeed() => agent.speed;

    public Vector3 GetAgentVelocity() => agent.Velocity;

    public Vector3 SteeringTarget => agent.SteeringTarget;

    public void WriteStream(ObjectStreamWriter writer)
    {
        // ReadStream takes the values in this order, behaviour byte and then speed, so both
        // methods have to change together.
        writer.Write((byte)behaviour);
        writer.Write(agent.speed);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // A byte above 3 is ignored, as is a negative, infinite or NaN speed below; the present
        // value then stays.
        if (reader.TryRead(out byte received) && received <= (byte)Behaviour.disabled)
            behaviour = (Behaviour)received;
        if (reader.TryRead(out float speed) && float.IsFinite(speed) && speed >= 0f)
            agent.speed = speed;
    }

    private void MasterStep(float delta)
    {
        if (behaviour is not (Behaviour.patrol or Behaviour.chasingPlayer))
            return;
        idleTime += delta;
        if (agent.IsPathStale)
            ResetPath();
        if (HasPath)
        {
            idleTime = IsWalking ? 0f : idleTime + delta;
        }
        else if (!agent.PathPending)
        {
            // Velocity left over without a path marks an arrival; an enemy already standing raises
            // nothing.
            if (IsWalking)
                destinationReached?.Invoke();
            idleTime += delta;
        }
        if (behaviour == Behaviour.chasingPlayer)
            AssignPlayerTarget(TargetPlayer);
        else
            AssignPatrolTarget(PatrolCentre, PatrolRadius);
        // The flag is cleared before the notice goes out, so a listener that starts another return
        // is not overwritten.
        if (isReturningToSpawn && !IsWalking)
        {
            isReturningToSpawn = false;
            hasReturnedToSpawnPos = true;
            OnPathToSpawnEnded?.Invoke();
        }
    }

    private void FollowerStep()
    {
        // Followers detect an arrival by the same signs as the master but choose no patrol points.
        if (!HasPath && !agent.PathPending && IsWalking)
            destinationReached?.Invoke();
        if (behaviour == Behaviour.chasingPlayer)
            AssignPlayerTarget(TargetPlayer);
    }

    private void UpdatePathDestination()
    {
        if (newDestination is { } target && agent.IsOnNavMesh)
        {
            agent.SetDestination(target);
            newDestination = null;
        }
        if (behaviour != Behaviour.patrol || !agent.IsOnNavMesh || agent.PathPending)
            return;
        var position = Transform.Position;
        // Sends the target again when the agent has no valid path, or when its destination has
        // fallen back to where it stands although the target lies elsewhere.
        if ((!agent.HasPath && agent.PathStatus == NavMeshPathStatus.PathInvalid)
            || (agent.Destination == position && currentTarget != position))
            agent.SetDestination(currentTarget);
    }

    private void OnDestinationReach()
    {
        // The returning flag stays set here; MasterStep clears it once the enemy stands still and
        // raises the notice as well.
        if (isReturningToSpawn)
            OnPathToSpawnEnded?.Invoke();
    }

    private Vector3 InsideUnitSphere()
    {
        // Points of the cube outside the ball are thrown away, which keeps the draw even; about
        // half of the draws pass.
        while (true)
        {
            var p = new Vector3((float)Random.NextDouble() * 2f - 1f, (float)Random.NextDouble() * 2f - 1f, (float)Random.NextDouble() * 2f - 1f);
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
