/*
 * Turns the current values of one or two float parameters into a list of weighted clips. The setup
 * adds children through AddChild; each step Weigh then splits the weight it is handed between them
 * and passes every share on to the child's own Weigh, so trees can nest. The shares add up to the
 * incoming weight. blendType has to be set before children are added, because AddChild sorts by
 * threshold only while the type is Simple1D and Weigh1D relies on that order.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Blends child motions by one or two float parameters (walk and run by speed, strafes by direction).</summary>
public sealed class BlendTree : Motion
{
    private readonly List<(Motion Motion, Vector2 Position)> children = [];

    public BlendTreeType blendType = BlendTreeType.Simple1D;
    public string blendParameter = "";
    public string blendParameterY = "";

    public int ChildCount => children.Count;

    public BlendTree AddChild(Motion motion, float threshold) => AddChild(motion, new Vector2(threshold, 0f));

    public BlendTree AddChild(Motion motion, Vector2 position)
    {
        children.Add((motion, position));
        if (blendType == BlendTreeType.Simple1D)
            children.Sort(static (a, b) => a.Position.X.CompareTo(b.Position.X));
        return this;
    }

    internal override void Weigh(Func<string, float> parameter, float weight, AnimatorClipSet? clips, List<(AnimationClip Clip, float Weight)> into)
    {
        if (children.Count == 0 || weight <= 0f)
            return;
        if (blendType == BlendTreeType.Simple1D)
            Weigh1D(parameter, parameter(blendParameter), weight, clips, into);
        else
            Weigh2D(parameter, new Vector2(parameter(blendParameter), parameter(blendParameterY)), weight, clips, into);
    }

    private void Weigh1D(Func<string, float> parameter, float value, float weight, AnimatorClipSet? clips, List<(AnimationClip Clip, float Weight)> into)
    {
        if (value <= children[0].Position.X)
        {
            children[0].Motion.Weigh(parameter, weight, clips, into);
            return;
        }
        for (var i = 1; i < children.Count; i++)
        {
            // Earlier thresholds were all below the value, so previous.X < value <= position.X and
            // the span cannot be zero. With thresholds 0, 1.5 and 4, a value of 2 gives t = 0.2:
            // 0.8 of the weight to the second child, 0.2 to the third.
            var (motion, position) = children[i];
            if (value > position.X)
                continue;
            var previous = children[i - 1];
            var t = Mathf.InverseLerp(previous.Position.X, position.X, value);
            previous.Motion.Weigh(parameter, weight * (1f - t), clips, into);
            motion.Weigh(parameter, weight * t, clips, into);
            return;
        }
        children[^1].Motion.Weigh(parameter, weight, clips, into);
    }

    /// <summary>Inverse squared distance weights; a point on a child plays that child alone.</summary>
    private void Weigh2D(Func<string, float> parameter, Vector2 value, float weight, AnimatorClipSet? clips, List<(AnimationClip Clip, float Weight)> into)
    {
        Span<float> weights = stackalloc float[children.Count];
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var d = Vector2.DistanceSquared(value, children[i].Position);
            // Within 0.0001 units of a child the inverse would explode or divide by zero, so that
            // child takes the whole weight.
            if (d < 1e-8f)
            {
                children[i].Motion.Weigh(parameter, weight, clips, into);
                return;
            }
            weights[i] = 1f / d;
            total += weights[i];
        }
        // Dividing by the total keeps the sum at weight: children at distances 1 and 2 score 1 and
        // 0.25, so they get 0.8 and 0.2.
        for (var i = 0; i < children.Count; i++)
            children[i].Motion.Weigh(parameter, weight * weights[i] / total, clips, into);
    }
}
