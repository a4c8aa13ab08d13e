/*
 * Builds the menu stage's animator controllers in code, from the parameter and state names that
 * MenuModelAnimatorController and MenuModelCameraAnimator declare. The character's states form a
 * star around the idle: an IdleType number leads out to a variant, and the end of its clip or the
 * ForceDefault trigger leads back. The camera's controller gets parameters but no states.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>The animator controllers of the menu stage: the character's idle with its variants, and the camera's modes.</summary>
public static class MenuModelAnimatorAssets
{
    /// <summary>"Idle" and one state per variant (IdleType 1, 2, ...), each played once and back to "Idle".</summary>
    public static AnimatorController Character()
    {
        var controller = new AnimatorController("MenuCharacter")
            .AddParameter(MenuModelAnimatorController.IdleTypeParameter, AnimatorControllerParameterType.Int)
            .AddParameter(MenuModelAnimatorController.ForceDefaultTrigger, AnimatorControllerParameterType.Trigger);
        var body = controller.AddLayer("Base");
        body.AddState(MenuModelAnimatorController.IdleState, HumanoidClips.Idle());
        // A clip added here gets its state and transitions from the loop, but plays only if an
        // animationsSettings entry carries its number.
        AnimationClip[] variants = [HumanoidClips.Aim(), HumanoidClips.Reload()];
        for (var i = 0; i < variants.Length; i++)
        {
            var name = "IdleVariant" + (i + 1);
            body.AddState(name, variants[i]);
            // IdleType is the array position plus one, as 0 stands for the default idle:
            // variants[0] becomes IdleVariant1, entered at IdleType 1.
            body.Find(MenuModelAnimatorController.IdleState)!.AddTransition(name)
                .When(AnimatorConditionMode.Equals, MenuModelAnimatorController.IdleTypeParameter, i + 1).duration = 0.3f;
            var back = body.Find(name)!.AddTransition(MenuModelAnimatorController.IdleState);
            // The way back has no condition and waits for the exit time instead, which lets the
            // variant play first.
            back.hasExitTime = true;
            back.duration = 0.3f;
        }
        body.AddAnyStateTransition(MenuModelAnimatorController.IdleState)
            .When(AnimatorConditionMode.If, MenuModelAnimatorController.ForceDefaultTrigger).duration = 0.2f;
        return controller;
    }

    public static AnimatorController Camera() => new AnimatorController("MenuCamera")
        .AddParameter(MenuModelCameraAnimator.ModeParameter, AnimatorControllerParameterType.Int)
        .AddParameter(MenuModelCameraAnimator.ResetTrigger, AnimatorControllerParameterType.Trigger);
}
