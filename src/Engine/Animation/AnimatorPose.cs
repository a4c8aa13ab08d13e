using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>The animated bones of one object, found by name under it, with their rest poses; blends layers' clips onto them.</summary>
internal sealed class AnimatorPose
{
    private readonly Dictionary<string, int> boneIndex = new(StringComparer.Ordinal);
    private readonly List<(Transform Bone, Quaternion Rotation, Vector3 Position)> bones = [];
    // each clip's tracks as indices of the bones bound here; tracks of bones this object lacks are left out
    private readonly Dictionary<AnimationClip, (int TrackCount, (int Bone, BoneTrack Track)[] Tracks)> clipTracks = [];
    private readonly List<int> layerBones = [];
    private (Quaternion Rotation, Vector3 Offset)[] result = [];
    private (Vector4 Rotation, Vector3 Offset, float Weight)[] layer = [];
    private int[] resultStamp = [];
    private int[] layerStamp = [];
    private int resultMark;
    private int layerMark;

    public int BoneCount => bones.Count;

    /// <summary>Binds every descendant by name and takes its current placement as its rest pose.</summary>
    public void Bind(Transform root)
    {
        boneIndex.Clear();
        bones.Clear();
        clipTracks.Clear();
        BindChildren(root);
        result = new (Quaternion, Vector3)[bones.Count];
        layer = new (Vector4, Vector3, float)[bones.Count];
        resultStamp = new int[bones.Count];
        layerStamp = new int[bones.Count];
        resultMark = 0;
        layerMark = 0;
    }

    public void Clear() => resultMark++;

    /// <summary>Starts blending one layer's weighted clips.</summary>
    public void BeginLayer()
    {
        layerMark++;
        layerBones.Clear();
    }

    /// <summary>Adds a state's clips to the layer begun, each weight scaled by the state's share of the blend.</summary>
    public void AddClips(IReadOnlyList<(AnimationClip Clip, float Weight)> clips, float share, float normalizedTime)
    {
        for (var c = 0; c < clips.Count; c++)
        {
            var (clip, clipWeight) = clips[c];
            var weight = clipWeight * share;
            if (weight <= 0f)
                continue;
            var time = clip.TimeAt(normalizedTime);
            foreach (var (bone, track) in TracksOf(clip))
            {
                var (rotation, offset) = track.Sample(time);
                var sample = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
                if (layerStamp[bone] == layerMark)
                {
                    var sum = layer[bone];
                    // keep every quaternion in one hemisphere so the weighted sum does not cancel out
                    if (Vector4.Dot(sum.Rotation, sample) < 0f)
                        sample = -sample;
                    layer[bone] = (sum.Rotation + sample * weight, sum.Offset + offset * weight, sum.Weight + weight);
                }
                else
                {
                    layerStamp[bone] = layerMark;
                    layerBones.Add(bone);
                    layer[bone] = (sample * weight, offset * weight, weight);
                }
            }
        }
    }

    /// <summary>Lays the layer begun over the ones below; layers above the first override only the bones they move.</summary>
    public void EndLayer(float layerWeight, bool isBase)
    {
        foreach (var bone in layerBones)
        {
            var sum = layer[bone];
            var q = Vector4.Normalize(sum.Rotation);
            var rotation = new Quaternion(q.X, q.Y, q.Z, q.W);
            var offset = sum.Offset / sum.Weight;
            // clips that cover only part of the weight (a blend under way) leave the rest to the layer below or the rest pose
            var weight = MathF.Min(1f, sum.Weight) * (isBase ? 1f : layerWeight);
            var below = resultStamp[bone] == resultMark ? result[bone] : (Quaternion.Identity, Vector3.Zero);
            result[bone] = (Quaternion.Slerp(below.Item1, rotation, weight), Vector3.Lerp(below.Item2, offset, weight));
            resultStamp[bone] = resultMark;
        }
    }

    /// <summary>Places every bound bone at its rest pose turned and moved by the blended sample.</summary>
    public void Apply()
    {
        for (var i = 0; i < bones.Count; i++)
        {
            var (bone, restRotation, restPosition) = bones[i];
            if (!bone.IsAlive)
                continue;
            if (resultStamp[i] == resultMark)
                bone.SetLocalPositionAndRotation(restPosition + result[i].Offset, restRotation * result[i].Rotation);
            else
                bone.SetLocalPositionAndRotation(restPosition, restRotation);
        }
    }

    private (int Bone, BoneTrack Track)[] TracksOf(AnimationClip clip)
    {
        // a clip may gain tracks after it was first played here
        if (clipTracks.TryGetValue(clip, out var known) && known.TrackCount == clip.Tracks.Count)
            return known.Tracks;
        var tracks = new List<(int, BoneTrack)>();
        foreach (var (name, track) in clip.Tracks)
        {
            if (boneIndex.TryGetValue(name, out var bone))
                tracks.Add((bone, track));
        }
        var array = tracks.ToArray();
        clipTracks[clip] = (clip.Tracks.Count, array);
        return array;
    }

    private void BindChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (boneIndex.TryAdd(child.GameObject.Name, bones.Count))
                bones.Add((child, child.LocalRotation, child.LocalPosition));
            BindChildren(child);
        }
    }
}
