/*
 * Runs the rat's strikes from start to end signal. Attack picks an animation, marks the rat as
 * busy and starts the delay; StopAttack then schedules SignalAttackEnd, which frees the rat and
 * tells the listeners. In between, the animation callbacks land the damage through Strike, which
 * works only while the attack is running.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The rat boss: single and double strikes; an attack lasts its delay plus the attack time.</summary>
public sealed class RatAttack : ZombieAttack
{
    public float attackRange = 2f;
    public int numberOfAttacks = 2;
    public float attackDelay = 0.6f;
    public float strengthOfDoubleAttack = 0.5f;
    public EnemySoundPlayer? soundPlayer;
    private NPCAnimator? animator;
    private Health? currentTarget;
    private WaitSeconds wait = new(0f);

    public override event Action? OnAttackEnd;

    public Random Random { get; set; } = Random.Shared;

    public bool IsAttacking { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // The wait is built once, so changing attackDelay after Awake has no effect.
        wait = new WaitSeconds(attackDelay);
        animator = GetComponent<NPCAnimator>();
        soundPlayer ??= GetComponent<EnemySoundPlayer>();
    }

    /// <summary>
    /// Height is ignored, and a target at exactly attackRange is still in reach.
    /// </summary>
    public override bool CanAttack(Vector3 targetPosition) => CalculateHorizontalDistance(targetPosition) <= attackRange && !IsAttacking;

    public override void Attack(Health target)
    {
        // Animations are numbered from 1, so two attacks give a roll of 1 or 2.
        animator?.Attack(Random.Next(1, numberOfAttacks + 1));
        IsAttacking = true;
        currentTarget = target;
        StartRoutine(StopAfterDelay());
    }

    public override void StopAttack() => Invoke(nameof(SignalAttackEnd), zombieStats.MaxAttackTime);

    public void SignalAttackEnd()
    {
        IsAttacking = false;
        OnAttackEnd?.Invoke();
    }

    public void OnAttackAnimation() => Strike(1f);

    public void OnDoubleAttackAnimation() => Strike(strengthOfDoubleAttack);

    private void Strike(float strength)
    {
        // A callback arriving after the attack has ended deals nothing, and neither does a client
        // that does not own the target.
        if (!IsAttacking || !OwnsTarget(currentTarget))
            return;
        soundPlayer?.PlayAttackSound();
        // The cast drops the fraction: attack damage of 15 at half strength deals 7 before
        // CreateDamage adjusts it for the level gap.
        currentTarget!.GiveDamage(CreateDamage((int)(zombieStats.AttackDamage * strength)));
    }

    private IEnumerator StopAfterDelay()
    {
        yield return wait;
        StopAttack();
    }
}
