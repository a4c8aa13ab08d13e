namespace Hollowtown.Engine;

/// <summary>What a layer plays: the state's name hashes, the normalised time (whole loops included), length, speed and tag.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, int FullPathHash, int TagHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash || Animator.StringToHash(name) == FullPathHash;

    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}
