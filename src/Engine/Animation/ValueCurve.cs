using System.Text.Json.Serialization;

namespace Hollowtown.Engine;

/// <summary>
/// A value over time given by keys kept in time order: cubic Hermite between neighbouring keys
/// (the left key's out tangent, the right key's in tangent) and the end values outside them.
/// </summary>
[JsonConverter(typeof(ValueCurveJsonConverter))]
public sealed class ValueCurve
{
    private readonly List<CurveKey> keys = [];

    // Keys added by time and value follow their neighbours; prepared keys keep their own tangents.
    private readonly List<bool> smooth = [];

    /// <summary>A curve of prepared keys, in any order; a key at a time already present is skipped.</summary>
    public ValueCurve(params IEnumerable<CurveKey> keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Adds a key whose tangents are made smooth from its neighbours; returns its index, or -1 when the time is taken.</summary>
    public int AddKey(float time, float value)
    {
        var index = Insert(new CurveKey(time, value), isSmooth: true);
        if (index >= 0)
            Resmooth(index);
        return index;
    }

    /// <summary>Adds a prepared key with its own tangents; returns its index, or -1 when the time is taken.</summary>
    public int AddKey(CurveKey key)
    {
        var index = Insert(key, isSmooth: false);
        if (index >= 0)
        {
            ResmoothAt(index - 1);
            ResmoothAt(index + 1);
        }
        return index;
    }

    /// <summary>Removes the key at the index; smooth neighbours follow the new shape.</summary>
    public void RemoveKey(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, keys.Count);
        keys.RemoveAt(index);
        smooth.RemoveAt(index);
        ResmoothAt(index - 1);
        ResmoothAt(index);
    }

    /// <summary>The curve's value at a time; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var right = FirstIndexAfter(time);
        var a = keys[right - 1];
        var b = keys[right];
        double span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var value = (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * a.OutTangent * span
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * b.InTangent * span;
        return (float)value;
    }

    private int Insert(CurveKey key, bool isSmooth)
    {
        if (!key.IsFinite)
            throw new ArgumentException("ValueCurve: a key needs finite numbers", nameof(key));
        var index = FirstIndexAfter(key.Time);
        if (index > 0 && keys[index - 1].Time == key.Time)
            return -1;
        keys.Insert(index, key);
        smooth.Insert(index, isSmooth);
        return index;
    }

    private void Resmooth(int index)
    {
        ResmoothAt(index - 1);
        ResmoothAt(index);
        ResmoothAt(index + 1);
    }

    private void ResmoothAt(int index)
    {
        if (index < 0 || index >= keys.Count || !smooth[index])
            return;
        var tangent = SmoothTangent(index);
        keys[index] = keys[index] with { InTangent = tangent, OutTangent = tangent };
    }

    // The slope across the neighbours, or toward the only neighbour at either end.
    private float SmoothTangent(int index)
    {
        if (keys.Count < 2)
            return 0f;
        var before = keys[Math.Max(index - 1, 0)];
        var after = keys[Math.Min(index + 1, keys.Count - 1)];
        return (after.Value - before.Value) / (after.Time - before.Time);
    }

    private int FirstIndexAfter(float time)
    {
        int low = 0, high = keys.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].Time <= time)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
