namespace Hollowtown.Engine;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene but the persistent one.</summary>
    Single,

    /// <summary>Loads beside the scenes already open.</summary>
    Additive,
}
