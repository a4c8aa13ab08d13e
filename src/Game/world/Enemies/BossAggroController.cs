/*
 * Holds a boss back behind an animation before it attacks a new target or enrages. A hit or a
 * target change stops the enemy, triggers an animation and hooks an end method to the movement
 * state manager's OnMovementEnter; that end method unhooks itself and sends the enemy at the first
 * entry of remainingTargets. The two playing flags keep a sequence from being started twice.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Aggro of bosses: the fight starts and the enrage happens through animations that must finish first.</summary>
public sealed class BossAggroController : AggroController
{
    private NPCAnimator? npcAnimator;
    private EnemyMovementStateManager? zombieMovementStateManager;
    private bool isAggroAnimationPlaying;
    private bool isAgonyAnimationPlaying;
    private bool isEnraged;

    public override event Action<Transform>? OnAggroTargetChanged;

    /// <summary>
    /// Turns true when the agony animation starts, before the enemy itself enters its enraged
    /// behaviour.
    /// </summary>
    public bool IsEnraged => isEnraged;

    protected override void Awake()
    {
        base.Awake();
        npcAnimator = GetComponent<NPCAnimator>();
    }

    protected override void OnEnable() => zombieMovementStateManager = npcAnimator?.EnemyMovementManager;

    protected override void OnDisable()
    {
        remainingTargets.Clear();
        currentTarget = null;
        isAggroAnimationPlaying = false;
        isAgonyAnimationPlaying = false;
        isEnraged = false;
    }

    /// <summary>The boss's sight range is a distance like everyone's, so it is compared squared.</summary>
    protected override void Start() => aggroOnSightRange *= aggroOnSightRange;

    public override void OnZombieHit(ZombieHitInfo hitInfo)
    {
        if (hitInfo.damageInfo.from is { IsAlive: true } attacker)
            AggroWithAnimation(attacker);
        if (isAgonyAnimationPlaying || isEnraged || !enemy.ShouldEnemyEnrage())
            return;
        // Set before the animation, so that further hits during or after it don't start a second
        // agony.
        isEnraged = true;
        enemy.StopMovement();
        // External control makes the enemy's HandleMovement return early, so the body holds still
        // until AggroEnemy sets a new behaviour.
        enemy.SetBehaviour(Enemy.Behaviour.externalControl);
        // Raised before WhenAnimationEnds, because that may call the end method at once, which has
        // to lower it again.
        isAgonyAnimationPlaying = true;
        WhenAnimationEnds(OnAgonyAnimationEnd);
        npcAnimator?.Aggro();
    }

    public void AggroWithAnimation(Transform target)
    {
        if (currentTarget is null && Aggro(target) && !isAggroAnimationPlaying)
            PlayAggroAnimation();
    }

    private void PlayAggroAnimation()
    {
        enemy.StopMovement();
        npcAnimator?.Enrage();
        isAggroAnimationPlaying = true;
        WhenAnimationEnds(OnAggroAnimationEnd);
    }

    public void OnAggroAnimationEnd()
    {
        if (zombieMovementStateManager is not null)
            zombieMovementStateManager.OnMovementEnter -= OnAggroAnimationEnd;
        isAggroAnimationPlaying = false;
        FightFirstTarget(enrage: false);
    }

    public void OnAgonyAnimationEnd()
    {
        if (zombieMovementStateManager is not null)
            zombieMovementStateManager.OnMovementEnter -= OnAgonyAnimationEnd;
        isAgonyAnimationPlaying = false;
        FightFirstTarget(enrage: true);
    }

    private void FightFirstTarget(bool enrage)
    {
        if (remainingTargets.Count == 0)
            return;
        currentTarget = remainingTargets[0];
        // AggroEnemy has to come first: EnrageEnemy does nothing until the enemy has a target, and
        // AggroEnemy would set the behaviour back to calm.
        enemy.AggroEnemy(currentTarget.Transform);
        if (enrage)
            enemy.EnrageEnemy();
        OnAggroTargetChanged?.Invoke(currentTarget.Transform);
    }

    public override bool ChangeAggro()
    {
        if (remainingTargets.Count > 0)
        {
            // The first entry is the one being fought, so it is dropped first. With A, B, C listed
            // and B no longer valid, C remains and is fought when the animation ends.
            remainingTargets.RemoveAt(0);
            currentTarget = null;
        }
        remainingTargets.RemoveAll(t => !CanAggroToPlayer(t));
        if (remainingTargets.Count == 0)
        {
            LoseAggro();
            return false;
        }
        // the next listed target is fought after the aggro animation, not dropped at the next check
        if (!isAggroAnimationPlaying)
            PlayAggroAnimation();
        return true;
    }

    // without an animator state to wait for, the sequence ends at once
    private void WhenAnimationEnds(Action end)
    {
        if (zombieMovementStateManager is not null)
            zombieMovementStateManager.OnMovementEnter += end;
        else
            end();
    }
}
