using Hollowtown.Engine;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The earned-gold counter's animator: hidden, shown on each gain, faded out once the gains stop.</summary>
internal static class EarnedGoldAnimations
{
    public const string Hidden = "Hidden";
    public const string Shown = "Shown";
    public const string FadingOut = "FadingOut";
    private const float FadeSeconds = 0.6f;
    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var created = new AnimatorController("EarnedGold")
            .AddParameter(EarnedGoldInfoController.AddGoldCoinTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(EarnedGoldInfoController.FadeOutTrigger, AnimatorControllerParameterType.Trigger);
        var layer = created.AddLayer("Base");
        layer.AddState(Hidden, null);
        layer.AddState(Shown, new AnimationClip(Shown, 1f, isLooping: true)).AddBehaviour<CanvasGroupShownState>();
        layer.AddState(FadingOut, new AnimationClip(FadingOut, FadeSeconds, isLooping: false)).AddBehaviour<CanvasGroupFadeOutState>();
        layer.defaultState = Hidden;
        var show = layer.AddAnyStateTransition(Shown).When(AnimatorConditionMode.If, EarnedGoldInfoController.AddGoldCoinTrigger);
        show.duration = 0f;
        // a gain while shown must consume its trigger, or it would bring the counter back after the fade
        show.canTransitionToSelf = true;
        layer.Find(Shown)!.AddTransition(FadingOut).When(AnimatorConditionMode.If, EarnedGoldInfoController.FadeOutTrigger).duration = 0f;
        return created;
    }
}
