namespace Hollowtown.Engine;

/// <summary>Code attached to animator states: told when its state is entered, updated and left.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Told when the layer's machine is left for another of its entries, with that machine's path hash.</summary>
    public virtual void OnStateMachineExit(Animator animator, int stateMachinePathHash) { }
}
