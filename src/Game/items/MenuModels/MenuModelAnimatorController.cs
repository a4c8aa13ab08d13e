/*
 * Drives the IdleType parameter so that the menu character now and then leaves its default idle
 * for a variant. Update sees the idle state and starts ChangeIdle, which waits, picks a variant
 * whose time has come and sets its number. The transition this causes is noticed by a later
 * Update, which ends the change and resets the number. The isChangePending flag spans these steps
 * and keeps a second change from starting.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>
/// Varies the menu character's idle: from the default idle it waits, then plays one of the variants whose time has
/// come, once, and returns; locking holds it on the default idle.
/// </summary>
public sealed class MenuModelAnimatorController : Component
{
    public const int DefaultIdleIndex = 0;
    public const string IdleState = "Idle";
    public const string IdleTypeParameter = "IdleType";
    public const string ForceDefaultTrigger = "ForceDefault";

    public Animator? animator;
    public float timeBetweenIdleChange = 4f;
    public List<AnimationIndexWithTime> animationsSettings = [];
    public Random random = Random.Shared;
    /// <summary>
    /// Game times from which each setting may play, at the same positions as animationsSettings;
    /// filled in Awake, so the settings must be in place by then.
    /// </summary>
    private readonly List<float> animationsAllowStartTimes = [];
    private readonly List<int> allowed = [];
    private bool isChangePending;
    private bool isLockedOnDefault;
    private Routine? change;

    public bool IsLockedOnDefault => isLockedOnDefault;

    public IReadOnlyList<float> AnimationsAllowStartTimes => animationsAllowStartTimes;

    public void LockOnDefaultIdle(bool lockOnDefault)
    {
        isLockedOnDefault = lockOnDefault;
        if (!lockOnDefault)
            return;
        // The waiting change is stopped first, or it could set a variant's number after the lock.
        StopChange();
        animator?.SetInteger(IdleTypeParameter, DefaultIdleIndex);
        animator?.SetTrigger(ForceDefaultTrigger);
    }

    protected override void Awake()
    {
        foreach (var setting in animationsSettings)
            animationsAllowStartTimes.Add(Time.GameTime + setting.minStartTime);
    }

    protected override void Update()
    {
        if (!animator.Alive() || !animator.Enabled || !animator.GameObject.ActiveInHierarchy || animator.LayerCount == 0)
            return;
        var inTransition = animator.IsInTransition(0);
        if (isChangePending && inTransition)
        {
            isChangePending = false;
            // Resets the number once the variant's transition has begun; left set, it would send
            // the character into the same variant again on its return to the idle.
            animator.SetInteger(IdleTypeParameter, DefaultIdleIndex);
        }
        if (isLockedOnDefault || isChangePending || inTransition)
            return;
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(IdleState))
        {
            isChangePending = true;
            change = StartRoutine(ChangeIdle());
        }
    }

    protected override void OnDisable() => StopChange();

    private IEnumerator ChangeIdle()
    {
        yield return new WaitSeconds(timeBetweenIdleChange);
        change = null;
        allowed.Clear();
        for (var i = 0; i < animationsSettings.Count; i++)
        {
            // Stores the position in the settings, not the IdleType value; settings with a
            // negative index are passed over.
            if (animationsSettings[i].index >= 0 && animationsAllowStartTimes[i] <= Time.GameTime)
                allowed.Add(i);
        }
        var index = allowed.Count == 0 ? DefaultIdleIndex : PlayVariant(allowed[random.Next(allowed.Count)]);
        // The default idle starts no transition, so nothing would end this change: it ends here.
        if (index == DefaultIdleIndex)
            isChangePending = false;
    }

    private int PlayVariant(int i)
    {
        var setting = animationsSettings[i];
        // The interval counts from the choice, not from the end of the clip: chosen at 100 with an
        // interval of 20, the variant may be picked again from 120.
        animationsAllowStartTimes[i] = Time.GameTime + setting.timeInterval;
        animator?.SetInteger(IdleTypeParameter, setting.index);
        return setting.index;
    }

    private void StopChange()
    {
        StopRoutine(change);
        change = null;
        // Clearing the flag lets Update begin a fresh wait once the component runs unlocked and
        // the idle is showing.
        isChangePending = false;
    }

    /// <summary>One idle variant: its "IdleType" value, the wait before it may play again and before it may play first.</summary>
    public sealed class AnimationIndexWithTime
    {
        public int index;
        public float timeInterval;
        public float minStartTime;

        public int Index => index;

        public float TimeInterval => timeInterval;

        public float MinStartTime => minStartTime;
    }
}
