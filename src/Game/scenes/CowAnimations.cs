/*
 * Builds the cow's animation clips in code and wraps them in one controller. The first read of
 * Controller runs Create, which adds the grazing and walking states; later reads return the same
 * cached instance. Clips address their targets by bone name, so the animated parts must carry the
 * names in Head and Legs.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Scenes;

/// <summary>The cow's animator: a walk that swings the legs in diagonal pairs, and grazing with the head down, nodding.</summary>
internal static class CowAnimations
{
    public const string Head = "Head";
    public const string Walk = "walk";
    public const string Eat = "eat";
    /// <summary>
    /// Order matters: Walking pairs entries 0 and 3 against 1 and 2 by index.
    /// </summary>
    public static readonly (string Name, float X, float Z)[] Legs =
        [("LegFrontLeft", -0.3f, 0.6f), ("LegFrontRight", 0.3f, 0.6f), ("LegBackLeft", -0.3f, -0.6f), ("LegBackRight", 0.3f, -0.6f)];
    private const float Stride = 22f;
    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Create();

    private static AnimatorController Create()
    {
        var created = new AnimatorController("Cow");
        var layer = created.AddLayer("Base");
        layer.AddState(Eat, Grazing());
        layer.AddState(Walk, Walking());
        return created;
    }

    private static AnimationClip Walking()
    {
        var clip = new AnimationClip(Walk, 1f, isLooping: true);
        for (var i = 0; i < Legs.Length; i++)
        {
            // front left with back right, front right with back left
            var sign = i is 0 or 3 ? 1f : -1f;
            // A leg with sign 1 swings from 22 to -22 and back; equal first and last keys let the
            // loop restart without a jump.
            clip.Bone(Legs[i].Name).Key(0f, new Vector3(sign * Stride, 0f, 0f)).Key(0.5f, new Vector3(-sign * Stride, 0f, 0f)).Key(1f, new Vector3(sign * Stride, 0f, 0f));
        }
        clip.Bone(Head).Key(0f, new Vector3(5f, 0f, 0f)).Key(0.5f, new Vector3(-3f, 0f, 0f)).Key(1f, new Vector3(5f, 0f, 0f));
        return clip;
    }

    private static AnimationClip Grazing()
    {
        var clip = new AnimationClip(Eat, 3f, isLooping: true);
        clip.Bone(Head).Key(0f, new Vector3(45f, 0f, 0f)).Key(1.5f, new Vector3(38f, 4f, 0f)).Key(3f, new Vector3(45f, 0f, 0f));
        return clip;
    }
}
