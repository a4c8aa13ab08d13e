namespace Hollowtown.Engine;

/// <summary>A state being played by one animator: where it is in normalised time, and where it was a step ago.</summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime, StateMachineBehaviour[] behaviours)
{
    private readonly List<(AnimationClip Clip, float Weight)> clips = [];
    private bool advanced;

    public AnimatorState State { get; } = state;

    public StateMachineBehaviour[] Behaviours { get; } = behaviours;

    public float NormalizedTime { get; set; } = normalizedTime;

    public float PreviousTime { get; private set; } = normalizedTime;

    public IReadOnlyList<(AnimationClip Clip, float Weight)> Clips => clips;

    /// <summary>The weighted length of the clips playing; blended clips share one normalised time.</summary>
    public float Length { get; private set; } = 1f;

    public bool Loop { get; private set; } = true;

    public void Weigh(Func<string, float> parameter, AnimatorClipSet? clipSet)
    {
        clips.Clear();
        State.motion?.Weigh(parameter, 1f, clipSet, clips);
        var length = 0f;
        var total = 0f;
        var loop = clips.Count == 0;
        foreach (var (clip, weight) in clips)
        {
            length += clip.Length * weight;
            total += weight;
            loop |= clip.IsLooping;
        }
        Length = total > 0f ? length / total : 1f;
        Loop = loop;
    }

    public void Advance(float seconds, float speed)
    {
        // the first step starts just before the entry time, so an event at that very time fires once
        PreviousTime = advanced ? NormalizedTime : NormalizedTime - 1e-6f;
        advanced = true;
        NormalizedTime += seconds * speed / Length;
    }
}
