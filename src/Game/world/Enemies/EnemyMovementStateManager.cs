using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// Placed on the enemy's settled states: one notice per visit, on the first frame outside a transition, tells
/// attacks and the boss sequence that an animation has finished.
/// </summary>
public sealed class EnemyMovementStateManager : StateMachineBehaviour
{
    private bool wasEventCalled;

    public event Action? OnMovementEnter;

    public int CurrentState { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        CurrentState = stateInfo.FullPathHash;
        RaiseWhenSettled(animator, layerIndex);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        RaiseWhenSettled(animator, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => wasEventCalled = false;

    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash)
    {
        CurrentState = stateMachinePathHash;
        wasEventCalled = false;
    }

    public bool TryCallOnMovementEnterEvent()
    {
        if (!wasEventCalled)
        {
            wasEventCalled = true;
            OnMovementEnter?.Invoke();
        }
        return true;
    }

    private void RaiseWhenSettled(Animator animator, int layerIndex)
    {
        if (animator.IsInTransition(layerIndex) || wasEventCalled)
            return;
        wasEventCalled = true;
        OnMovementEnter?.Invoke();
    }
}
