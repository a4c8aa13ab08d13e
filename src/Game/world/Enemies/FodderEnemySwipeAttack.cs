/*
 * Runs one swipe from range check to recovery. CanAttack gates it, Attack stores the target and
 * starts a random variant, and OnAttackAnimation deals the damage at the hit frame. Two separate
 * signals close it: OnAttackEnd is raised at the next movement entry, or at once without a state
 * manager, while IsAttacking stays true until a timer of MaxAttackTime runs out.
 */
using System.Numerics;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The common enemies' swipe: a random attack animation whose hit frame deals the damage.</summary>
public sealed class FodderEnemySwipeAttack : ZombieAttack
{
    public float attackRange;
    public int numberOfAttacks = 1;
    public EnemySoundPlayer? soundPlayer;
    private NPCAnimator? animator;
    private EnemyMovementStateManager? stateManager;
    private Health? target;
    private bool firstEnable = true;

    public override event Action? OnAttackEnd;

    /// <summary>The source of attack variants; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool IsAttacking { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<NPCAnimator>();
        soundPlayer ??= GetComponent<EnemySoundPlayer>();
    }

    protected override void Start()
    {
        base.Start();
        stateManager = animator?.EnemyMovementManager;
    }

    protected override void OnEnable()
    {
        attackRange = zombieStats.AttackRange;
        IsAttacking = false;
        // On the first enable the lookup is left to Start; later enables repeat it here because
        // NPCAnimator fetches its manager anew on each enable.
        if (!firstEnable)
            stateManager = animator?.EnemyMovementManager;
        firstEnable = false;
    }

    public override bool CanAttack(Vector3 targetPosition) => CalculateHorizontalDistance(targetPosition) <= attackRange && !IsAttacking;

    public override void Attack(Health newTarget)
    {
        target = newTarget;
        IsAttacking = true;
        animator?.Attack(Random.Next(0, numberOfAttacks));
    }

    /// <summary>The attack animation's hit frame.</summary>
    public void OnAttackAnimation()
    {
        if (!IsAttacking)
            return;
        if (OwnsTarget(target))
        {
            target!.GiveDamage(CreateDamage(zombieStats.AttackDamage));
            soundPlayer?.PlayAttackSound();
        }
        if (stateManager is not null)
            stateManager.OnMovementEnter += StopAttack;
        else
            StopAttack();
        Invoke(nameof(SignalAttackEnd), zombieStats.MaxAttackTime);
    }

    public override void StopAttack()
    {
        // Removes the handler added at the hit frame, so later movement entries without a swipe
        // raise no OnAttackEnd.
        if (stateManager is not null)
            stateManager.OnMovementEnter -= StopAttack;
        OnAttackEnd?.Invoke();
    }

    public void SignalAttackEnd() => IsAttacking = false;
}
