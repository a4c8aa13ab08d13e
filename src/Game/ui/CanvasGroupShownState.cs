using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>An animator state that shows its object's canvas group at full strength.</summary>
public sealed class CanvasGroupShownState : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetComponent<CanvasGroup>() is { } group)
            group.alpha = 1f;
    }
}
