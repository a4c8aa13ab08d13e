namespace Hollowtown.Engine;

/// <summary>A named value transitions and blends read; every kind is held as a float (bools and triggers as 0 or 1).</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultValue = 0f);
