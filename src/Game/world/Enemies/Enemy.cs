/*
 * Runs one enemy from spawn to removal. Awake gathers the sibling components and hooks the health
 * events, OnEnable resets the enemy for a new life, and Update then handles target, attack,
 * movement, animation and idle sounds in that order. SetBehaviour is the main way to change state:
 * it stores the value and lets EnemyBehaviourTable set up the agent and animator. Losing aggro is
 * sent as a remote call, while behaviour and target id go through WriteStream and ReadStream.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// The hub of a networked enemy: its behaviour state and leash area. Every client runs its frame step; the master
/// decides aggro and navigation and streams behaviour and target to the others.
/// </summary>
public sealed class Enemy : Component, IStreamObserver, INetworkBehaviour
{
    /// <summary>
    /// The numbers matter: they are streamed as bytes, IsAggroed counts the values below
    /// passivePatrol, and ReadStream refuses those above flee. A new state has to fit all three.
    /// </summary>
    public enum Behaviour : byte
    {
        aggroCalm = 0,
        aggroEnraged = 1,
        passivePatrol = 2,
        externalControl = 3,
        inactive = 4,
        flee = 5,
    }

    public const float LeashRangePercentage = 1.25f;
    public const float HitReactionSeconds = 2f;
    public const float AttackTurnSpeed = 50f;

    public Collider? collider;
    public Behaviour defaultBehaviour = Behaviour.passivePatrol;
    public EnemyType enemyType;
    public float enemyDissappearDelay = 1f;
    public float stepBackStepValue = 0.01f;
    private NPCAnimator? animator;
    private AgentController agentController = null!;
    private ZombieAttack? enemyAttack;
    private AggroController? aggroController;
    private EnemySoundPlayer? soundPlayer;
    private HealthRegenController? healthRegenController;
    private EnemyStats enemyStats = null!;
    private NetworkObject network = null!;
    private Behaviour enemyBehaviour = Behaviour.passivePatrol;
    private bool isAttacking;
    private bool getHit;
    private bool canGetHit = true;
    private float lastMoanTime;
    private float timeToNextMoan;
    /// <summary>
    /// Network id that goes with TargetPlayer; ReadStream compares it to see whether the target
    /// changed, and sets 0 when the enemy is not aggroed.
    /// </summary>
    private int playerTargetNetworkId;
    private readonly WaitSeconds hitAnimationCooldown = new(HitReactionSeconds);

    public event Action<ZombieHitInfo>? EnemyHit;
    public event Action<bool>? ActivateEnemyEvent;

    public Random Random { get; set; } = Random.Shared;

    public Transform? TargetPlayer { get; private set; }
    public Vector3 CentrePosition { get; private set; }
    public float Leash { get; private set; }
    public float LeashSquared { get; private set; }
    public float LeashSquaredToLoseAggro { get; private set; }
    public Vector3 SpawnPoint { get; private set; }
    public float CurrentSpeed { get; private set; }
    public int QuestId { get; private set; } = EnemyInstantationDataController.NoQuest;
    public EnemyStats EnemyStats => enemyStats;
    public NPCAnimator? Animator => animator;
    public AgentController AgentController => agentController;
    public ZombieAttack? EnemyAttack => enemyAttack;
    public AggroController? AggroController => aggroController;
    public EnemyType GetEnemyType => enemyType;
    public bool IsAggroed => enemyBehaviour < Behaviour.passivePatrol;
    public bool IsAttacking => isAttacking;
    public int PlayerTargetNetworkId => playerTargetNetworkId;

    /// <summary>This client decides for the enemy (the master, for room objects).</summary>
    public bool IsMine => network.IsMine;

    /// <summary>
    /// The setter stores the value and wakes an inactive enemy, but does not run
    /// EnemyBehaviourTable; SetBehaviour is needed for agent speed and animator flags to follow.
    /// </summary>
    public Behaviour EnemyBehaviour
    {
        get => enemyBehaviour;
        set
        {
            if (enemyBehaviour == Behaviour.inactive && value != Behaviour.inactive)
                ActivateEnemy();
            enemyBehaviour = value;
        }
    }

    protected override void Awake()
    {
        // Stats, network object and agent are required and fail here by name; the components below
        // may be missing, hence the null checks on them elsewhere.
        enemyStats = GetComponent<EnemyStats>() ?? throw new InvalidOperationException($"{Name} has no EnemyStats");
        network = GetComponent<NetworkObject>() ?? throw new InvalidOperationException($"{Name} has no NetworkObject");
        agentController = GetComponent<AgentController>() ?? throw new InvalidOperationException($"{Name} has no AgentController");
        animator = GetComponent<NPCAnimator>();
        enemyAttack = GetComponent<ZombieAttack>();
        aggroController = GetComponent<AggroController>();
        soundPlayer = GetComponent<EnemySoundPlayer>();
        healthRegenController = GetComponent<HealthRegenController>();
        collider ??= GetComponent<Collider>();
        enemyStats.OnReceiveDamage += GetHit;
        enemyStats.OnEnemyDeath += Die;
    }

    protected override void OnDestroy()
    {
        enemyStats.OnReceiveDamage -= GetHit;
        enemyStats.OnEnemyDeath -= Die;
    }

    /// <summary>
    /// Undoes what Die switched off, so an enemy that is enabled again can act, move and be hit.
    /// The attack component is switched back on in OnNetworkInstantiate.
    /// </summary>
    protected override void OnEnable()
    {
        SpawnPoint = Transform.Position;
        agentController.Enabled = true;
        Enabled = true;
        if (collider is not null)
            collider.Enabled = true;
        // Set before the behaviour, because entering passivePatrol hands this centre to the agent.
        CentrePosition = Transform.Position;
        SetBehaviour(defaultBehaviour);
        ZombieManager.Instance?.AddZombie(this);
        animator?.Respawn(true);
        lastMoanTime = Time.GameTime;
        isAttacking = false;
        DrawTimeToNextMoan();
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = Vector3.One;
        if (ZombieManager.HasInstance)
            ZombieManager.Instance!.RemoveZombie(this);
        animator?.Respawn(false);
    }

    public void OnNetworkInstantiate(NetworkView view)
    {
        SetupDataFromInstantation(view.InstantiationData);
        agentController.EnableObstacle(false);
        Enabled = true;
        if (enemyAttack is not null)
            enemyAttack.Enabled = true;
    }

    public void SetupDataFromInstantation(object?[] data)
    {
        if (!EnemyInstantationDataController.TryGetInstantationData(data, out var creation))
        {
            Log.Warning("Enemy: creation data of {0} dropped", Name);
            return;
        }
        QuestId = creation.QuestId;
        enemyStats.DifficultyLevel = creation.Level;
        if (enemyAttack is not null)
            enemyAttack.difficultyLevel = creation.Level;
        BindToAnArea(creation.Radius, creation.Centre);
    }

    /// <summary>
    /// Squares are stored so that range checks can compare squared distances without a square root.
    /// A leash of 20 gives 400, and the lose-aggro limit of 1.25 times the leash, 25, is stored as
    /// 625.
    /// </summary>
    public void BindToAnArea(float leash, Vector3 centre)
    {
        Leash = leash;
        LeashSquared = leash * leash;
        CentrePosition = centre;
        LeashSquaredToLoseAggro = LeashRangePercentage * leash * LeashRangePercentage * leash;
    }

    protected override void Update()
    {
        if (IsAggroed)
        {
            // A target that died or vanished is given up before it is used, so the chase and
            // attack below can rely on it.
            if (!TargetPlayer.Alive())
                LoseAggro();
            else
            {
                agentController.UpdatePlayerTargetTransform(TargetPlayer);
                HandleAttack();
            }
        }
        else if (enemyBehaviour == Behaviour.passivePatrol)
        {
            // Passing the area anew each frame lets a later BindToAnArea take effect without
            // re-entering the state.
            agentController.SetAutoPatrol(CentrePosition, Leash);
        }
        HandleMovement();
        HandleAnimation();
        HandleMoan();
    }

    /// <summary>
    /// Entering inactive ends the enemy's life, so it returns before the table is applied. Leaving
    /// inactive wakes the agent first, so that the new state's set-up comes after the patrol
    /// assignment and wins.
    /// </summary>
    public void SetBehaviour(Behaviour behaviour)
    {
        if (behaviour == Behaviour.inactive)
        {
            StopAllRoutines();
            DestroyYourself();
            enemyBehaviour = behaviour;
            return;
        }
        if (enemyBehaviour == Behaviour.inactive)
            ActivateEnemy();
        enemyBehaviour = behaviour;
        EnemyBehaviourTable.Apply(this, behaviour);
    }

    public void ResetBehaviour() => SetBehaviour(defaultBehaviour);

    public void AggroEnemy(Transform player) => AggroOnPlayer(player);

    public void AggroOnPlayer(Transform player)
    {
        playerTargetNetworkId = RoomPlayers.IdOf(player);
        // Assigns patrol to the agent, so it has to run before SetBehaviour starts the chase.
        ActivateEnemy();
        // Entering aggroCalm chases TargetPlayer and skips the chase while it is null, so the
        // target is stored first.
        TargetPlayer = player;
        SetBehaviour(Behaviour.aggroCalm);
        soundPlayer?.PlayClip(EnemySoundType.aggro);
        healthRegenController?.StopRegenOnLoseAggro(player);
        enemyAttack?.PrepareForFirstAttack();
    }

    public void EnrageEnemy()
    {
        if (TargetPlayer is not null)
            SetBehaviour(Behaviour.aggroEnraged);
    }

    /// <summary>
    /// Strictly below the threshold: with a threshold of 30, health at 30 does not enrage but 29
    /// does. Without an aggro controller the pattern fails and the answer is false.
    /// </summary>
    public bool ShouldEnemyEnrage() =>
        aggroController is { EnrageOnLowHealth: true } aggro
        && aggro.EnrageTreshold > enemyStats.GetHpPercentage()
        && enemyBehaviour != Behaviour.aggroEnraged;

    public void LoseAggro()
    {
        healthRegenController?.StartRegenOnLoseAggro();
        OnEnemyLoseAggro();
    }

    /// <summary>
    /// The owner tells the others and then returns to patrol itself, as RpcTarget.Others leaves out
    /// the sender. On a client that doesn't own the enemy, just the local return happens.
    /// </summary>
    public void OnEnemyLoseAggro()
    {
        if (network.IsMine)
            network.Rpc(nameof(OnEnemyLoseAggro), RpcTarget.Others);
        ReturnToPatrol();
    }

    /// <summary>
    /// Receiving side of the call above, found through the shared method name. It goes straight to
    /// ReturnToPatrol, so a received call is not sent on again, and it ignores senders that do not
    /// control the enemy.
    /// </summary>
    [RemoteCall]
    private void OnEnemyLoseAggro(RpcInfo info)
    {
        if (!network.IsFromController(info))
        {
            Log.Warning("Enemy: lose-aggro of {0} from {1} dropped", Name, info.Sender.ActorNumber);
            return;
        }
        ReturnToPatrol();
    }

    public void StopMovement()
    {
        agentController.SetPathingToManual();
        agentController.ResetPath();
    }

    public void GetHit(DamageInfo damageInfo)
    {
        // The cooldown limits the flinch alone; sound and event follow each hit. Hits at 0, 1 and
        // 2.5 seconds flinch at 0 and 2.5 but are reported three times.
        if (canGetHit)
            StartRoutine(HitReaction());
        var info = CreateZombieHitInfoFromDamage(damageInfo);
        soundPlayer?.PlayGetHitClip(damageInfo.damageType);
        EnemyHit?.Invoke(info);
    }

    /// <summary>
    /// killingBlow is read from current health, so the damage must already be subtracted when this
    /// runs.
    /// </summary>
    public ZombieHitInfo CreateZombieHitInfoFromDamage(DamageInfo damage) => new()
    {
        zombieType = enemyType,
        zombie = Transform,
        zombieId = network.ViewId,
        from = damage.from,
        damageInfo = damage,
        killingBlow = enemyStats.Hp <= 0,
        wasHeadshot = damage.headshot,
        reward = 0,
    };

    /// <summary>
    /// The body stays for enemyDissappearDelay seconds so the death animation can be seen, while
    /// disabling this component stops Update and with it movement and attacks.
    /// </summary>
    public void Die()
    {
        animator?.Die(1);
        Invoke(nameof(DisableEnemy), enemyDissappearDelay);
        agentController.SetAgentSpeed(0f);
        agentController.Enabled = false;
        if (enemyAttack is not null)
            enemyAttack.Enabled = false;
        Enabled = false;
        if (collider is not null)
            collider.Enabled = false;
    }

    public void DisableEnemy()
    {
        StopAllRoutines();
        DestroyYourself();
    }

    /// <summary>Only the master destroys an enemy, for everyone.</summary>
    public void DestroyYourself()
    {
        if (!RealtimeNetwork.IsMasterClient)
            return;
        StopAllRoutines();
        network.DestroyForEveryone();
    }

    public void Attack()
    {
        if (enemyAttack is null || !TargetPlayer.Alive() || TargetPlayer.GetComponent<Health>() is not { } target)
            return;
        isAttacking = true;
        enemyAttack.OnAttackEnd += OnAttackEnd;
        enemyAttack.Attack(target);
        agentController.EnableObstacle(true);
    }

    public void OnAttackEnd()
    {
        if (enemyAttack is not null)
            enemyAttack.OnAttackEnd -= OnAttackEnd;
        isAttacking = false;
        agentController.EnableObstacle(false);
    }

    public void ManualRotation(float rotationSpeed)
    {
        var direction = (agentController.SteeringTarget - Transform.Position).Flat();
        if (direction.LengthSquared() < 1e-6f)
            return;
        // The factor is the share of the remaining turn made this frame: at speed 50 and a frame
        // of 0.01 seconds, half of it.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(direction), Time.DeltaTime * rotationSpeed);
    }

    public void HandleAttack()
    {
        if (enemyBehaviour == Behaviour.flee || enemyAttack is null || TargetPlayer is null)
            return;
        if (enemyAttack.CanAttack(TargetPlayer.Position) && enemyAttack.IsOnAttackCooldown())
        {
            Attack();
            aggroController?.ResetInteractionTime();
        }
    }

    /// <summary>
    /// The first match decides: external control leaves the agent alone, and a running attack beats
    /// fleeing.
    /// </summary>
    public void HandleMovement()
    {
        if (enemyBehaviour == Behaviour.externalControl)
            return;
        if (isAttacking)
        {
            agentController.Stop(true);
            ManualRotation(AttackTurnSpeed);
        }
        else if (enemyBehaviour == Behaviour.flee)
        {
            agentController.TakeStepBack(stepBackStepValue);
        }
        else
        {
            agentController.Move();
        }
    }

    public void HandleAnimation()
    {
        CurrentSpeed = agentController.Speed;
        // Raised by HitReaction and cleared here, so one reaction gives one flinch trigger.
        if (getHit)
        {
            getHit = false;
            animator?.GetHit(1);
        }
        if (animator is not null)
            animator.IsMoving = agentController.IsMoving();
    }

    public void HandleMoan()
    {
        if (enemyBehaviour != Behaviour.passivePatrol || Time.GameTime <= lastMoanTime + timeToNextMoan)
            return;
        soundPlayer?.PlayClip(EnemySoundType.idle);
        lastMoanTime = Time.GameTime;
        DrawTimeToNextMoan();
    }

    public void ActivateEnemy()
    {
        agentController.AssignBehaviour(AgentController.Behaviour.patrol);
        ActivateEnemyEvent?.Invoke(true);
    }

    /// <summary>
    /// Order and types have to match ReadStream: behaviour byte first, then the target id.
    /// </summary>
    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write((byte)enemyBehaviour);
        writer.Write(playerTargetNetworkId);
    }

    /// <summary>The master's behaviour and target; only a changed behaviour is re-applied, so agents are not reset ten times a second.</summary>
    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // The range is checked before the cast, so no undefined state is applied, and a message
        // that is too short is dropped before anything changes.
        if (!reader.TryRead(out byte received) || received > (byte)Behaviour.flee || !reader.TryRead(out int targetId))
            return;
        var behaviour = (Behaviour)received;
        if (behaviour != enemyBehaviour)
            SetBehaviour(behaviour);
        if (targetId == playerTargetNetworkId)
            return;
        if (!IsAggroed)
        {
            TargetPlayer = null;
            playerTargetNetworkId = 0;
            return;
        }
        TargetPlayer = RoomPlayers.ByViewId(targetId);
        playerTargetNetworkId = targetId;
        // SetBehaviour above ran with the old target or none, so the chase has to be pointed at
        // the new one here.
        if (TargetPlayer is not null)
            agentController.SetAutoChase(TargetPlayer);
    }

    private void ReturnToPatrol()
    {
        agentController.EnableObstacle(false);
        SetBehaviour(Behaviour.passivePatrol);
        // The patrol set-up comes first; clearing the path then leaves the walk back to the spawn
        // point as the last order given.
        agentController.ResetPath();
        agentController.GoToSpawnPoint(SpawnPoint);
    }

    private void DrawTimeToNextMoan()
    {
        var min = soundPlayer?.MinTimeToNextIdleSound ?? 8f;
        var max = soundPlayer?.MaxTimeToNextIdleSound ?? 20f;
        // Spread evenly between min and max: with 8 and 20, a draw of 0.5 gives 14 seconds.
        timeToNextMoan = min + (float)Random.NextDouble() * (max - min);
    }

    private System.Collections.IEnumerator HitReaction()
    {
        getHit = true;
        canGetHit = false;
        yield return hitAnimationCooldown;
        canGetHit = true;
    }
}
