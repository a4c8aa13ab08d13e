using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Key poses of one bone over a clip: turns in Euler degrees and moves, both relative to the bone's rest pose.</summary>
public sealed class BoneTrack
{
    private readonly List<(float Time, Vector3 Euler, Vector3 Offset)> keys = [];

    public bool HasOffsets { get; private set; }

    public BoneTrack Key(float time, Vector3 euler) => Key(time, euler, Vector3.Zero);

    public BoneTrack Key(float time, Vector3 euler, Vector3 offset)
    {
        var index = keys.FindIndex(k => k.Time > time);
        keys.Insert(index < 0 ? keys.Count : index, (time, euler, offset));
        HasOffsets |= offset != Vector3.Zero;
        return this;
    }

    /// <summary>The pose at a time, interpolated linearly and held before the first and after the last key.</summary>
    public (Quaternion Rotation, Vector3 Offset) Sample(float time)
    {
        if (keys.Count == 0)
            return (Quaternion.Identity, Vector3.Zero);
        if (time <= keys[0].Time)
            return (Rotations.Euler(keys[0].Euler), keys[0].Offset);
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            return (Rotations.Euler(Vector3.Lerp(a.Euler, b.Euler, t)), Vector3.Lerp(a.Offset, b.Offset, t));
        }
        return (Rotations.Euler(keys[^1].Euler), keys[^1].Offset);
    }
}
