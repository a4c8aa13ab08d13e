using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A procedural clip: key poses for named bones, events at times, and the root motion it carries
/// (a speed in the object's local frame and a turn rate about the vertical axis).
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly Dictionary<string, BoneTrack> tracks = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool isLooping)
    {
        if (!(length > 0f))
            throw new ArgumentOutOfRangeException(nameof(length), "A clip needs a positive length.");
        this.name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public float Length { get; }

    public bool IsLooping { get; }

    public Vector3 rootVelocity;
    public float rootTurnDegreesPerSecond;

    public IReadOnlyDictionary<string, BoneTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of a bone, created on first use.</summary>
    public BoneTrack Bone(string bone)
    {
        if (!tracks.TryGetValue(bone, out var track))
            tracks[bone] = track = new BoneTrack();
        return track;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time < 0f || animationEvent.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), "An event must lie within the clip.");
        events.Add(animationEvent);
        return this;
    }

    /// <summary>The clip time of a state's normalised time: wrapped for loops, held at the end otherwise.</summary>
    public float TimeAt(float normalizedTime) =>
        (IsLooping ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f)) * Length;

    internal override void Weigh(Func<string, float> parameter, float weight, AnimatorClipSet? clips, List<(AnimationClip Clip, float Weight)> into)
    {
        if (weight > 0f)
            into.Add((clips?.Resolve(this) ?? this, weight));
    }
}
