using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>An animator state that fades its object's canvas group out over the state's clip.</summary>
public sealed class CanvasGroupFadeOutState : StateMachineBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetComponent<CanvasGroup>() is { } group)
            group.alpha = 1f - Math.Clamp(stateInfo.NormalizedTime, 0f, 1f);
    }
}
