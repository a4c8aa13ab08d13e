/*
 * Assembles an AnimatorController from HumanoidClips in one call. Parameters come first, then a
 * base layer for the whole body and an upper layer for the arm actions, each with its states
 * before the transitions that name them. Game code drives the result through the parameter names
 * declared as constants here.
 */
namespace Hollowtown.Engine;

/// <summary>
/// A ready controller for primitive figures: a base layer that blends idle, walk and run by "Speed" and falls on "Death",
/// and an upper-body layer that aims while "Aiming" and plays "Reload" and "Swing" on their triggers.
/// </summary>
public static class HumanoidController
{
    public const string Speed = "Speed";
    public const string Aiming = "Aiming";
    public const string ReloadTrigger = "Reload";
    public const string SwingTrigger = "Swing";
    public const string DeathTrigger = "Death";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Humanoid")
            .AddParameter(Speed, AnimatorControllerParameterType.Float)
            .AddParameter(Aiming, AnimatorControllerParameterType.Bool)
            .AddParameter(ReloadTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(SwingTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(DeathTrigger, AnimatorControllerParameterType.Trigger);

        // The thresholds are the clips' own root speeds, so a Speed of 2.75 mixes walk and run
        // half and half.
        var locomotion = new BlendTree { name = "Locomotion", blendParameter = Speed }
            .AddChild(HumanoidClips.Idle(), 0f)
            .AddChild(HumanoidClips.Walk(), HumanoidClips.WalkSpeed)
            .AddChild(HumanoidClips.Run(), HumanoidClips.RunSpeed);
        var body = controller.AddLayer("Base");
        body.AddState("Locomotion", locomotion);
        body.AddState("Death", HumanoidClips.Die());
        // No transition leads out of Death, so the base layer stays there once it is entered.
        body.AddAnyStateTransition("Death").When(AnimatorConditionMode.If, DeathTrigger).duration = 0.15f;

        var upper = controller.AddLayer("UpperBody");
        // A state without motion collects no clips, so this layer has nothing to play until aiming
        // or a trigger.
        upper.AddState("Empty", null);
        upper.AddState("Aim", HumanoidClips.Aim());
        upper.AddState("Reload", HumanoidClips.Reload());
        upper.AddState("Swing", HumanoidClips.Swing());
        upper.Find("Empty")!.AddTransition("Aim").When(AnimatorConditionMode.If, Aiming);
        upper.Find("Aim")!.AddTransition("Empty").When(AnimatorConditionMode.IfNot, Aiming);
        upper.AddAnyStateTransition("Reload").When(AnimatorConditionMode.If, ReloadTrigger).duration = 0.1f;
        upper.AddAnyStateTransition("Swing").When(AnimatorConditionMode.If, SwingTrigger).duration = 0.05f;
        // Two exits with opposite conditions cover both values of Aiming. The exit time keeps its
        // default of 1, so the clip plays through once before either can fire.
        foreach (var finished in new[] { "Reload", "Swing" })
        {
            var state = upper.Find(finished)!;
            var back = state.AddTransition("Aim").When(AnimatorConditionMode.If, Aiming);
            back.hasExitTime = true;
            var rest = state.AddTransition("Empty").When(AnimatorConditionMode.IfNot, Aiming);
            rest.hasExitTime = true;
        }
        return controller;
    }
}
