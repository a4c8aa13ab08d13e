namespace Hollowtown.Engine;

/// <summary>
/// One state machine of a controller. A layer above the first overrides, by its weight, only the bones its clips move,
/// so an upper-body layer can aim while the base layer walks.
/// </summary>
public sealed class AnimatorControllerLayer(string name)
{
    public string Name { get; } = name;

    public float defaultWeight = 1f;
    public List<AnimatorState> states = [];
    public List<AnimatorStateTransition> anyStateTransitions = [];

    /// <summary>The state entered first; the first state when empty.</summary>
    public string defaultState = "";

    public AnimatorState AddState(string stateName, Motion? motion)
    {
        var state = new AnimatorState(stateName, motion);
        states.Add(state);
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorStateTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string stateName) => states.Find(s => s.Name == stateName);
}
