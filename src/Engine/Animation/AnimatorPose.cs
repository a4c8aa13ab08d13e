using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>The animated bones of one object, found by name under it, with their rest poses; blends layers' clips onto them.</summary>
internal sealed class AnimatorPose
{
    private readonly Dictionary<string, (Transform Bone, Quaternion Rotation, Vector3 Position)> bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Quaternion Rotation, Vector3 Offset)> result = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector4 Rotation, Vector3 Offset, float Weight)> layer = new(StringComparer.Ordinal);

    public int BoneCount => bones.Count;

    /// <summary>Binds every descendant by name and takes its current placement as its rest pose.</summary>
    public void Bind(Transform root)
    {
        bones.Clear();
        BindChildren(root);
    }

    public void Clear() => result.Clear();

    /// <summary>Blends one layer's weighted clips; layers above the first override only the bones they move.</summary>
    public void AddLayer(IEnumerable<(AnimationClip Clip, float Weight, float NormalizedTime)> clips, float layerWeight, bool isBase)
    {
        layer.Clear();
        foreach (var (clip, weight, normalizedTime) in clips)
        {
            if (weight <= 0f)
                continue;
            var time = clip.TimeAt(normalizedTime);
            foreach (var (bone, track) in clip.Tracks)
            {
                var (rotation, offset) = track.Sample(time);
                var sample = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
                if (layer.TryGetValue(bone, out var sum))
                {
                    // keep every quaternion in one hemisphere so the weighted sum does not cancel out
                    if (Vector4.Dot(sum.Rotation, sample) < 0f)
                        sample = -sample;
                    layer[bone] = (sum.Rotation + sample * weight, sum.Offset + offset * weight, sum.Weight + weight);
                }
                else
                {
                    layer[bone] = (sample * weight, offset * weight, weight);
                }
            }
        }
        foreach (var (bone, sum) in layer)
        {
            var q = Vector4.Normalize(sum.Rotation);
            var rotation = new Quaternion(q.X, q.Y, q.Z, q.W);
            var offset = sum.Offset / sum.Weight;
            // clips that cover only part of the weight (a blend under way) leave the rest to the layer below or the rest pose
            var weight = MathF.Min(1f, sum.Weight) * (isBase ? 1f : layerWeight);
            var below = result.TryGetValue(bone, out var under) ? under : (Quaternion.Identity, Vector3.Zero);
            result[bone] = (Quaternion.Slerp(below.Item1, rotation, weight), Vector3.Lerp(below.Item2, offset, weight));
        }
    }

    /// <summary>Places every bound bone at its rest pose turned and moved by the blended sample.</summary>
    public void Apply()
    {
        foreach (var (name, (bone, restRotation, restPosition)) in bones)
        {
            if (!bone.IsAlive)
                continue;
            if (result.TryGetValue(name, out var pose))
                bone.SetLocalPositionAndRotation(restPosition + pose.Offset, restRotation * pose.Rotation);
            else
                bone.SetLocalPositionAndRotation(restPosition, restRotation);
        }
    }

    private void BindChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            bones.TryAdd(child.GameObject.Name, (child, child.LocalRotation, child.LocalPosition));
            BindChildren(child);
        }
    }
}
