namespace Hollowtown.Engine;

/// <summary>Clips that stand in for a controller's own clips, found by the original clip's name (one set per weapon kind, say).</summary>
public sealed class AnimatorClipSet(string name)
{
    private readonly Dictionary<string, AnimationClip> replacements = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public AnimatorClipSet Replace(string originalClip, AnimationClip replacement)
    {
        replacements[originalClip] = replacement;
        return this;
    }

    public AnimationClip Resolve(AnimationClip original) => replacements.GetValueOrDefault(original.name, original);
}
