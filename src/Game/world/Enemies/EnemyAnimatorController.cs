/*
 * Builds one animator graph for enemies in code: parameters first, then the states with their
 * clips and events, then the transitions that refer to both by name. Movement flags drive Idle,
 * Walk and Run, while triggers can interrupt from any state. Attack, Hit and Roar fall back to
 * Idle when their clip ends, and entering Idle is what lets a waiting component such as the boss's
 * aggro controller go on.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// The enemies' animator controller over the primitive body: idle, walk and run by the movement flags, an attack
/// whose hit frame calls the attack component, a hit flinch, a roar for the boss triggers and a death.
/// Idle and movement states carry the state manager, so attacks and roars learn when they finished.
/// </summary>
public static class EnemyAnimatorController
{
    public const string AttackAnimationEvent = "OnAttackAnimation";
    public const string DoubleAttackAnimationEvent = "OnDoubleAttackAnimation";
    public const int DoubleAttackType = 2;
    /// <summary>
    /// Share of the swing clip at which the blow lands: a clip of 1 second calls the attack event
    /// at 0.45.
    /// </summary>
    public const float HitFrame = 0.45f;

    /// <summary>With <paramref name="doubleStrike"/>, attack type 2 is a double strike with a hit at each blow.</summary>
    public static AnimatorController Create(bool doubleStrike = false)
    {
        var controller = new AnimatorController("Enemy");
        foreach (var flag in (string[])[NPCAnimator.IsMovingName, NPCAnimator.IsChasingName, NPCAnimator.IsRunningName,
            NPCAnimator.IsSteppingBackName, NPCAnimator.IsPatrollingName, NPCAnimator.CanUseSecondaryWeaponName])
            controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        foreach (var value in (string[])[NPCAnimator.AttackTypeName, NPCAnimator.DeathTypeName, NPCAnimator.HitTypeName])
            controller.AddParameter(value, AnimatorControllerParameterType.Int);
        controller.AddParameter(NPCAnimator.AggressiveIdleName, AnimatorControllerParameterType.Float);
        controller.AddParameter(NPCAnimator.AttackSpeedMultiplierName, AnimatorControllerParameterType.Float, 1f);
        foreach (var trigger in (string[])[NPCAnimator.AttackTrigger, NPCAnimator.DeathTrigger, NPCAnimator.HitTrigger,
            NPCAnimator.AggroTrigger, NPCAnimator.EnrageTrigger, NPCAnimator.StopAttackingImmediatelyTrigger,
            NPCAnimator.SetDefaultAnimationTrigger, NPCAnimator.RespawnTrigger])
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);

        var body = controller.AddLayer("Base");
        body.AddState("Idle", HumanoidClips.Idle()).AddBehaviour<EnemyMovementStateManager>();
        body.AddState("Walk", HumanoidClips.Walk()).AddBehaviour<EnemyMovementStateManager>();
        body.AddState("Run", HumanoidClips.Run()).AddBehaviour<EnemyMovementStateManager>();
        var swing = HumanoidClips.Swing();
        swing.AddEvent(new AnimationEvent(swing.Length * HitFrame, AttackAnimationEvent));
        body.AddState("Attack", swing).speedParameter = NPCAnimator.AttackSpeedMultiplierName;
        if (doubleStrike)
        {
            var twice = HumanoidClips.Swing();
            // Each blow gets its own event, at 0.3 and 0.7 of the clip, so one attack reports two
            // hits.
            twice.AddEvent(new AnimationEvent(twice.Length * 0.3f, DoubleAttackAnimationEvent));
            twice.AddEvent(new AnimationEvent(twice.Length * 0.7f, DoubleAttackAnimationEvent));
            body.AddState("DoubleAttack", twice).speedParameter = NPCAnimator.AttackSpeedMultiplierName;
        }
        body.AddState("Hit", HumanoidClips.Aim());
        body.AddState("Roar", HumanoidClips.Reload());
        body.AddState("Death", HumanoidClips.Die());
        body.defaultState = "Idle";

        body.Find("Idle")!.AddTransition("Walk").When(AnimatorConditionMode.If, NPCAnimator.IsMovingName).duration = 0.15f;
        body.Find("Walk")!.AddTransition("Idle").When(AnimatorConditionMode.IfNot, NPCAnimator.IsMovingName).duration = 0.15f;
        // Run is reached through Walk; Idle has no transition to it, so a body starting to run
        // from rest passes through Walk first.
        body.Find("Walk")!.AddTransition("Run").When(AnimatorConditionMode.If, NPCAnimator.IsRunningName).duration = 0.15f;
        body.Find("Run")!.AddTransition("Walk").When(AnimatorConditionMode.IfNot, NPCAnimator.IsRunningName).duration = 0.15f;
        // Lets a stopped body leave Run even while the running flag is still set, as
        // EnemyBehaviourTable keeps it set for an enraged enemy.
        body.Find("Run")!.AddTransition("Idle").When(AnimatorConditionMode.IfNot, NPCAnimator.IsMovingName).duration = 0.15f;
        if (doubleStrike)
        {
            // Added before the plain attack because both wait for the same trigger and the plain
            // one has no type condition; tested first, it would take type 2 as well.
            body.AddAnyStateTransition("DoubleAttack").When(AnimatorConditionMode.If, NPCAnimator.AttackTrigger)
                .When(AnimatorConditionMode.Equals, NPCAnimator.AttackTypeName, DoubleAttackType).duration = 0.05f;
            body.Find("DoubleAttack")!.AddTransition("Idle").hasExitTime = true;
        }
        // Without doubleStrike, attack type 2 also ends up here.
        body.AddAnyStateTransition("Attack").When(AnimatorConditionMode.If, NPCAnimator.AttackTrigger).duration = 0.05f;
        body.AddAnyStateTransition("Hit").When(AnimatorConditionMode.If, NPCAnimator.HitTrigger).duration = 0.05f;
        // Two triggers lead to the same state, so the boss's aggro and agony sequences share one
        // roar.
        body.AddAnyStateTransition("Roar").When(AnimatorConditionMode.If, NPCAnimator.AggroTrigger).duration = 0.1f;
        body.AddAnyStateTransition("Roar").When(AnimatorConditionMode.If, NPCAnimator.EnrageTrigger).duration = 0.1f;
        body.AddAnyStateTransition("Death").When(AnimatorConditionMode.If, NPCAnimator.DeathTrigger).duration = 0.1f;
        foreach (var finished in (string[])["Attack", "Hit", "Roar"])
            body.Find(finished)!.AddTransition("Idle").hasExitTime = true;
        // Death gets no exit-time transition, so the body stays down when the clip ends. The
        // respawn trigger returns it to Idle without a blend, which keeps a reused enemy from
        // visibly rising.
        body.Find("Death")!.AddTransition("Idle").When(AnimatorConditionMode.If, NPCAnimator.RespawnTrigger).duration = 0f;
        return controller;
    }
}
