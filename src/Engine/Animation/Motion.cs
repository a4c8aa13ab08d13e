namespace Hollowtown.Engine;

/// <summary>What a state plays: a clip or a blend of motions.</summary>
public abstract class Motion
{
    public string name = "";

    /// <summary>Collects the clips to play with their weights, for the parameters' current values.</summary>
    internal abstract void Weigh(Func<string, float> parameter, float weight, AnimatorClipSet? clips, List<(AnimationClip Clip, float Weight)> into);
}
