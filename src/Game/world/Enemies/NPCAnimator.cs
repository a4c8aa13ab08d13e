/*
 * Wraps one Animator: setters store a value in a field and pass it on, and methods such as Attack,
 * Die and GetHit fire a trigger together with its variant number. Getters answer from the fields,
 * so values can be read back even when no Animator was found. OnEnable returns the animator to its
 * default animation and fetches the movement state behaviour, which attack components read through
 * EnemyMovementManager.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The enemy's animator as typed values and operations, so no other component spells a parameter name.</summary>
public sealed class NPCAnimator : Component
{
    /// <summary>
    /// These strings are the keys the Animator is addressed by, so each must match a parameter of
    /// the animator controller exactly, letter case included.
    /// </summary>
    public const string IsMovingName = "isMoving";
    public const string IsChasingName = "isChasing";
    public const string AggressiveIdleName = "aggressiveIdle";
    public const string IsRunningName = "isRunning";
    public const string IsSteppingBackName = "isSteppingBack";
    public const string IsPatrollingName = "isPatrolling";
    public const string CanUseSecondaryWeaponName = "CanUseSecondaryWeapon";
    public const string AttackTypeName = "attackType";
    public const string DeathTypeName = "deathType";
    public const string HitTypeName = "hitType";
    public const string AttackTrigger = "attack";
    public const string DeathTrigger = "death";
    public const string HitTrigger = "hit";
    public const string AggroTrigger = "aggro";
    public const string EnrageTrigger = "enrage";
    public const string StopAttackingImmediatelyTrigger = "StopAttackingImmediately";
    public const string SetDefaultAnimationTrigger = "SetDefaultAnimation";
    public const string RespawnTrigger = "respawn";
    /// <summary>
    /// The value, spelling included, is what OnEnable passes to SetFloat, so change it only
    /// together with the controller's parameter.
    /// </summary>
    public const string AttackSpeedMultiplierName = "AttackSpeedMutliplier";

    /// <summary>
    /// Hashed once for the class, so the setters, which may run often, pass an integer instead of a
    /// string.
    /// </summary>
    private static readonly int isMovingId = Animator.StringToHash(IsMovingName);
    private static readonly int isChasingId = Animator.StringToHash(IsChasingName);
    private static readonly int aggressiveIdleId = Animator.StringToHash(AggressiveIdleName);
    private static readonly int isRunningId = Animator.StringToHash(IsRunningName);
    private static readonly int isSteppingBackId = Animator.StringToHash(IsSteppingBackName);
    private static readonly int isPatrollingId = Animator.StringToHash(IsPatrollingName);
    private static readonly int canUseSecondaryWeaponId = Animator.StringToHash(CanUseSecondaryWeaponName);
    private static readonly int attackTypeId = Animator.StringToHash(AttackTypeName);
    private static readonly int deathTypeId = Animator.StringToHash(DeathTypeName);
    private static readonly int hitTypeId = Animator.StringToHash(HitTypeName);

    public Animator? animator;
    public float attackAnimationSpeedMultiplier = 1f;
    /// <summary>
    /// Null until the first enable and whenever there is no Animator; readers have to allow for
    /// both.
    /// </summary>
    private EnemyMovementStateManager? enemyMovementManager;
    private bool isMoving;
    private bool isChasing;
    private bool isRunning;
    private bool isSteppingBack;
    private bool isPatrolling;
    private bool canUseSecondaryWeapon;
    private int attackType;
    private int deathType;
    private int hitType;

    public Animator? Animator => animator;

    public EnemyMovementStateManager? EnemyMovementManager => enemyMovementManager;

    public bool IsMoving { get => isMoving; set { isMoving = value; animator?.SetBool(isMovingId, value); } }

    public bool IsChasing
    {
        get => isChasing;
        set
        {
            isChasing = value;
            animator?.SetBool(isChasingId, value);
            // Chasing drives a second parameter, a float that is 1 while chasing and 0 otherwise,
            // so the two cannot drift apart as long as changes go through this setter.
            animator?.SetFloat(aggressiveIdleId, value ? 1f : 0f);
        }
    }

    public bool IsRunning { get => isRunning; set { isRunning = value; animator?.SetBool(isRunningId, value); } }

    public bool IsSteppingBack { get => isSteppingBack; set { isSteppingBack = value; animator?.SetBool(isSteppingBackId, value); } }

    public bool IsPatrolling { get => isPatrolling; set { isPatrolling = value; animator?.SetBool(isPatrollingId, value); } }

    public bool CanUseSecondaryWeapon
    {
        get => canUseSecondaryWeapon;
        set { canUseSecondaryWeapon = value; animator?.SetBool(canUseSecondaryWeaponId, value); }
    }

    public int AttackType { get => attackType; set { attackType = value; animator?.SetInteger(attackTypeId, value); } }

    public int DeathType { get => deathType; set { deathType = value; animator?.SetInteger(deathTypeId, value); } }

    public int HitType { get => hitType; set { hitType = value; animator?.SetInteger(hitTypeId, value); } }

    /// <summary>
    /// An animator assigned beforehand is kept; otherwise the children are searched, inactive ones
    /// included.
    /// </summary>
    protected override void Awake() => animator ??= GetComponentInChildren<Animator>(true);

    protected override void OnEnable()
    {
        animator?.SetTrigger(SetDefaultAnimationTrigger);
        animator?.SetFloat(AttackSpeedMultiplierName, attackAnimationSpeedMultiplier);
        // Fetched again on every enable, so a component that caches the manager should refresh its
        // copy after a re-enable.
        enemyMovementManager = animator?.GetBehaviour<EnemyMovementStateManager>();
    }

    public void Attack(int type)
    {
        animator?.SetTrigger(AttackTrigger);
        // Goes through the property, so the field and the animator both get the variant: Attack(2)
        // fires the trigger and sets attackType to 2. Both calls happen before control returns to
        // the caller.
        AttackType = type;
    }

    public void Die(int type)
    {
        animator?.SetTrigger(DeathTrigger);
        DeathType = type;
    }

    public void GetHit(int type)
    {
        animator?.SetTrigger(HitTrigger);
        HitType = type;
    }

    public void Aggro() => animator?.SetTrigger(AggroTrigger);

    public void Enrage() => animator?.SetTrigger(EnrageTrigger);

    public void StopAttackingImmediately() => animator?.SetTrigger(StopAttackingImmediatelyTrigger);

    public void SetDefaultAnimation() => animator?.SetTrigger(SetDefaultAnimationTrigger);

    /// <summary>
    /// The caller supplies the trigger name here, so it must be one the animator controller knows;
    /// no constant of this class covers it.
    /// </summary>
    public void SetPOIAction(string value) => animator?.SetTrigger(value);

    public void Respawn(bool state)
    {
        if (state)
            animator?.SetTrigger(RespawnTrigger);
        else
            animator?.ResetTrigger(RespawnTrigger);
    }
}
