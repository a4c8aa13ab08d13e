using System.Numerics;
using Hollowtown.Engine;
using static Hollowtown.Game.Player.PlayerAnimatorParameters;

namespace Hollowtown.Game.Player;

/// <summary>
/// The player's animator controller: locomotion blended over the move direction at the speed factor, carrying the
/// character by root motion with foot-step events, a death state, and an upper body that aims while zoomed.
/// </summary>
public static class PlayerAnimatorAssets
{
    private static AnimatorController? controller;

    /// <summary>Shared by every player: animators keep their own run state.</summary>
    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var created = new AnimatorController("Player");
        foreach (var name in new[] { MoveMagnitude, MoveAngle, StopDir, HorAimAngle, VerAimAngle, RotationY, MoveX, MoveY })
            created.AddParameter(name, AnimatorControllerParameterType.Float);
        created.AddParameter(SpeedPercentage, AnimatorControllerParameterType.Float, 1f)
            .AddParameter(ReloadSpeedMultiplier, AnimatorControllerParameterType.Float, 1f)
            .AddParameter(ItemType, AnimatorControllerParameterType.Int)
            .AddParameter(ItemAction, AnimatorControllerParameterType.Int)
            .AddParameter(Shot, AnimatorControllerParameterType.Trigger);
        foreach (var name in new[] { IsSprinting, IsZoom, IsDead, Grounded, CampfireRest })
            created.AddParameter(name, AnimatorControllerParameterType.Bool);

        var locomotion = new BlendTree { blendType = BlendTreeType.Freeform2D, blendParameter = MoveX, blendParameterY = MoveY }
            .AddChild(HumanoidClips.Idle(), Vector2.Zero);
        foreach (var (direction, name) in new[] { (Vector2.UnitY, "Forward"), (-Vector2.UnitY, "Back"), (Vector2.UnitX, "Right"), (-Vector2.UnitX, "Left") })
        {
            locomotion.AddChild(Stride(HumanoidClips.Walk(), direction, HumanoidClips.WalkSpeed, name), direction * 0.5f);
            locomotion.AddChild(Stride(HumanoidClips.Run(), direction, HumanoidClips.RunSpeed, name), direction);
        }
        var body = created.AddLayer("Base");
        body.AddState("Locomotion", locomotion).speedParameter = SpeedPercentage;
        body.AddState(DeathState, HumanoidClips.Die());
        body.AddAnyStateTransition(DeathState).When(AnimatorConditionMode.If, IsDead).duration = 0.15f;
        body.Find(DeathState)!.AddTransition("Locomotion").When(AnimatorConditionMode.IfNot, IsDead).duration = 0.3f;

        var upper = created.AddLayer("UpperBody");
        upper.AddState("Empty", null);
        upper.AddState("Aim", HumanoidClips.Aim());
        upper.Find("Empty")!.AddTransition("Aim").When(AnimatorConditionMode.If, IsZoom).duration = 0.1f;
        upper.Find("Aim")!.AddTransition("Empty").When(AnimatorConditionMode.IfNot, IsZoom).duration = 0.1f;
        return created;
    }

    /// <summary>A gait carried along one of the body's axes, stepping with the left foot first and the right halfway.</summary>
    private static AnimationClip Stride(AnimationClip clip, Vector2 direction, float speed, string name)
    {
        clip.name = clip.name + name;
        clip.rootVelocity = new Vector3(direction.X, 0f, direction.Y) * speed;
        var back = direction.Y < 0f;
        clip.AddEvent(new AnimationEvent(0f, back ? "StepBackLeft" : "StepLeft"));
        clip.AddEvent(new AnimationEvent(clip.Length / 2f, back ? "StepBackRight" : "StepRight"));
        return clip;
    }
}
