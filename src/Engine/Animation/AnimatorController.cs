namespace Hollowtown.Engine;

/// <summary>An animation state machine as data: parameters and layers of states. Animators share it and keep their own run state.</summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorControllerParameter> parameters = [];
    public List<AnimatorControllerLayer> layers = [];

    public AnimatorController AddParameter(string parameter, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        parameters.Add(new AnimatorControllerParameter(parameter, type, defaultValue));
        return this;
    }

    public AnimatorControllerLayer AddLayer(string layer)
    {
        var added = new AnimatorControllerLayer(layer);
        layers.Add(added);
        return added;
    }
}
