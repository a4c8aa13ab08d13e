using System.Numerics;
using Hollowtown.Engine;
using static Hollowtown.Game.Player.PlayerAnimatorParameters;

namespace Hollowtown.Game.Player;

/// <summary>
/// The player's animator controllers, one for firearms and one for melee weapons: locomotion blended over the move
/// direction at the speed factor, carrying the character by root motion with foot-step events, and a death state; the
/// firearm's upper body aims while zoomed and reloads, the melee weapon's swings on each use.
/// </summary>
public static class PlayerAnimatorAssets
{
    private static AnimatorController? controller;
    private static AnimatorController? meleeController;

    /// <summary>The firearms' controller, the one a character starts with; shared by every player, as animators keep their own run state.</summary>
    public static AnimatorController Controller => controller ??= Create("Player", melee: false);

    public static AnimatorController MeleeController => meleeController ??= Create("PlayerMelee", melee: true);

    private static AnimatorController Create(string controllerName, bool melee)
    {
        var created = new AnimatorController(controllerName);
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
        var empty = upper.AddState("Empty", null);
        if (melee)
        {
            upper.AddState("Swing", HumanoidClips.Swing());
            empty.AddTransition("Swing").When(AnimatorConditionMode.Equals, ItemAction, (int)Weapons.ItemAction.Use).duration = 0.05f;
            upper.Find("Swing")!.AddTransition("Empty").When(AnimatorConditionMode.NotEqual, ItemAction, (int)Weapons.ItemAction.Use).duration = 0.15f;
            return created;
        }
        upper.AddState("Aim", HumanoidClips.Aim());
        upper.AddState("Reload", HumanoidClips.Reload());
        empty.AddTransition("Aim").When(AnimatorConditionMode.If, IsZoom).duration = 0.1f;
        upper.Find("Aim")!.AddTransition("Empty").When(AnimatorConditionMode.IfNot, IsZoom).duration = 0.1f;
        empty.AddTransition("Reload").When(AnimatorConditionMode.Equals, ItemAction, (int)Weapons.ItemAction.Reload).duration = 0.1f;
        upper.Find("Reload")!.AddTransition("Empty").When(AnimatorConditionMode.NotEqual, ItemAction, (int)Weapons.ItemAction.Reload).duration = 0.15f;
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
