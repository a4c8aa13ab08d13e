/*
 * Alternates a charge with ordinary swings. CanAttack is more than a query: when the special is
 * ready and the target near enough, it starts the Charge routine, which speeds the agent up until
 * it arrives, loses its target or runs out of time, and then starts Cooldown. Attack plays
 * whatever nextAttack holds, and OnAttackAnimation deals the damage and schedules StopAttack.
 * IsAttacking is shared by charge and swing, and blocks CanAttack during both.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The prisoner boss: a charge when a player comes near, then the charge's special attack, else swings.</summary>
public sealed class PrisonerAttack : ZombieAttack
{
    /// <summary>
    /// The values are cast to int and sent as the animator's attackType, so they must agree with
    /// the animator controller.
    /// </summary>
    public enum AttackType
    {
        LargeSwing = 0,
        DoubleSwipe = 1,
        ForwardCombo = 2,
        Headbutt = 3,
    }

    /// <summary>A charge that has not reached its target by then gives up, so the boss never charges forever.</summary>
    public const float MaximumChargeSeconds = 6f;

    public AttackType nextAttack = AttackType.LargeSwing;
    public AttackType specialAttack = AttackType.Headbutt;
    public float runningAttackCooldown = 15f;
    public float specialAttackRange = 2f;
    public float specialAttackSpeed = 6f;
    public float normalAttackRange = 1f;
    private Enemy zombie = null!;
    private NPCAnimator? animator;
    private bool specialAttackReady = true;
    private Health? target;

    public override event Action? OnAttackEnd;

    public Random Random { get; set; } = Random.Shared;

    public bool IsAttacking { get; private set; }

    public bool SpecialAttackReady => specialAttackReady;

    protected override void Awake()
    {
        base.Awake();
        zombie = GetComponent<Enemy>() ?? throw new InvalidOperationException($"{Name} has no Enemy");
        animator = GetComponent<NPCAnimator>();
    }

    public override bool IsOnAttackCooldown() => true;

    public override bool CanAttack(Vector3 targetPosition)
    {
        if (IsAttacking)
            return false;
        var distance = CalculateHorizontalDistance(targetPosition);
        if (specialAttackReady && distance < specialAttackRange)
        {
            // Cleared before the routine starts, so one approach triggers one charge. With the
            // default ranges, a target at 1.5 starts the charge and gets false below; at 0.8 it
            // starts the charge and gets true.
            specialAttackReady = false;
            nextAttack = specialAttack;
            StartRoutine(Charge());
        }
        return distance < normalAttackRange;
    }

    public override void Attack(Health newTarget)
    {
        target = newTarget;
        IsAttacking = true;
        animator?.Attack((int)nextAttack);
        // Rolled for the next swing, after this one was sent. The upper bound is exclusive, so the
        // result is LargeSwing or DoubleSwipe; Headbutt comes in through specialAttack.
        nextAttack = (AttackType)Random.Next(0, 2);
    }

    public void OnAttackAnimation()
    {
        if (!IsAttacking)
            return;
        if (OwnsTarget(target))
            target!.GiveDamage(CreateDamage(zombieStats.AttackDamage));
        Invoke(nameof(StopAttack), zombieStats.MaxAttackTime);
    }

    public override void StopAttack()
    {
        // Raised while IsAttacking is still true, so a handler that calls CanAttack at once gets
        // false.
        OnAttackEnd?.Invoke();
        IsAttacking = false;
    }

    private IEnumerator Charge()
    {
        IsAttacking = true;
        var agent = zombie.AgentController;
        // Speed and running flag are remembered here, because the charge overrides both and puts
        // them back when it ends.
        var speed = agent.GetAgentSpeed();
        var running = animator?.IsRunning ?? false;
        agent.SetAgentSpeed(specialAttackSpeed);
        if (animator is not null)
            animator.IsRunning = true;
        var started = Time.GameTime;
        while (zombie.TargetPlayer.Alive()
            && CalculateHorizontalDistance(zombie.TargetPlayer.Position) > normalAttackRange
            && Time.GameTime - started < MaximumChargeSeconds)
            yield return null;
        if (animator is not null)
            animator.IsRunning = running;
        agent.SetAgentSpeed(speed);
        IsAttacking = false;
        // Set again because an Attack call made since CanAttack would have rolled an ordinary
        // swing.
        nextAttack = specialAttack;
        // The wait counts from the end of the charge, so a 6 second charge with the default
        // cooldown leaves about 21 seconds between two charge starts.
        StartRoutine(Cooldown());
    }

    private IEnumerator Cooldown()
    {
        yield return new WaitSeconds(runningAttackCooldown);
        specialAttackReady = true;
    }
}
