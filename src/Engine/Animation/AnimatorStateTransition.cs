namespace Hollowtown.Engine;

/// <summary>
/// A way from one state (or from any state) to another: every condition must hold, and with an exit time
/// the source must also have played to that normalised time. The blend lasts the duration, in seconds when fixed,
/// else as a fraction of the source state's length.
/// </summary>
public sealed class AnimatorStateTransition(string destinationState)
{
    public string DestinationState { get; } = destinationState;

    public List<AnimatorCondition> conditions = [];
    public bool hasExitTime;
    public float exitTime = 1f;
    public float duration = 0.25f;
    public bool hasFixedDuration = true;

    /// <summary>The normalised time the destination starts at.</summary>
    public float offset;

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
