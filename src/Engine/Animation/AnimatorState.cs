namespace Hollowtown.Engine;

/// <summary>A state of a layer: the motion it plays at a speed (optionally times a float parameter), its transitions and behaviours.</summary>
public sealed class AnimatorState(string name, Motion? motion)
{
    private readonly List<Func<StateMachineBehaviour>> behaviours = [];

    public string Name { get; } = name;

    public Motion? motion = motion;
    public float speed = 1f;
    public string speedParameter = "";
    public string tag = "";
    public List<AnimatorStateTransition> transitions = [];

    internal IReadOnlyList<Func<StateMachineBehaviour>> Behaviours => behaviours;

    public AnimatorStateTransition AddTransition(string destination)
    {
        var transition = new AnimatorStateTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Attaches a behaviour type; each animator gets its own instance.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        behaviours.Add(static () => new T());
        return this;
    }
}
