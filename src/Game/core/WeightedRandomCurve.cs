using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A random value shaped by a designer's curve: a long flat stretch at a value makes that value frequent.</summary>
public sealed class WeightedRandomCurve
{
    public ValueCurve weightedRandomCurve = new();

    /// <summary>The curve at a uniform time between its first and last key (both included), rounded half to even.</summary>
    public int GetRandomValueRoundedToInt(Random? random = null)
    {
        var keys = weightedRandomCurve.Keys;
        if (keys.Count == 0)
            return 0;
        var first = keys[0].Time;
        var span = keys[^1].Time - first;
        var time = first + (float)(span * UniformInclusive(random ?? Random.Shared));
        return (int)MathF.Round(weightedRandomCurve.Evaluate(time));
    }

    public float GetMinPointValue() =>
        weightedRandomCurve.Keys.Count == 0 ? 0f : weightedRandomCurve.Keys.Min(k => k.Value);

    public float GetMaxPointValue() =>
        weightedRandomCurve.Keys.Count == 0 ? 0f : weightedRandomCurve.Keys.Max(k => k.Value);

    /// <summary>Reshapes the curve to start exactly at min and end exactly at max, moving outside keys to the nearer limit.</summary>
    public void LimitTime(float min, float max)
    {
        var curve = weightedRandomCurve;
        if (min > max || curve.Keys.Count == 0)
            return;

        var i = 0;
        while (i < curve.Keys.Count)
        {
            var key = curve.Keys[i];
            if (key.Time < min)
                MoveKey(curve, i, min);
            else if (key.Time > max)
                MoveKey(curve, i, max);
            else
                i++;
        }

        if (curve.Keys.Count == 1)
        {
            var value = curve.Keys[0].Value;
            curve.RemoveKey(0);
            curve.AddKey(min, value);
            curve.AddKey(max, value);
        }

        if (curve.Keys[0].Time > min)
            MoveKey(curve, 0, min);
        if (curve.Keys[^1].Time < max)
            MoveKey(curve, curve.Keys.Count - 1, max);
    }

    private static void MoveKey(ValueCurve curve, int index, float time)
    {
        var value = curve.Keys[index].Value;
        curve.RemoveKey(index);
        curve.AddKey(time, value);
    }

    // 2^24 + 1 evenly spaced points of [0, 1], so both ends can come up.
    private static double UniformInclusive(Random random) => random.NextInt64((1L << 24) + 1) / (double)(1L << 24);
}
