/*
 * Builds a new AnimationClip on each call by keying bone tracks in code, with times in seconds and
 * poses relative to rest. Idle, Aim, Reload, Swing and Die write their keys out, while Walk and
 * Run pass their numbers to Stride, which lays out one gait cycle with the help of the private
 * Swing. Looping clips begin and end on the same pose so the wrap does not show.
 * HumanoidController puts the clips into its states and blend tree.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Procedural clips for <see cref="PrimitiveCharacter"/> figures. Turns are Euler degrees on the rest pose:
/// a negative X swings a limb forward, a positive X bends a knee back.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// Each speed serves twice: as the clip's root velocity and as its threshold in
    /// HumanoidController's blend tree. Changing it here moves both, so at that Speed value the
    /// clip plays alone and carries the figure at the same pace.
    /// </summary>
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4f;

    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 2f, isLooping: true);
        clip.Bone(CharacterBones.Spine).Key(0f, Vector3.Zero).Key(1f, new Vector3(2f, 0f, 0f)).Key(2f, Vector3.Zero);
        clip.Bone(CharacterBones.LeftUpperArm).Key(0f, new Vector3(0f, 0f, -6f)).Key(1f, new Vector3(2f, 0f, -8f)).Key(2f, new Vector3(0f, 0f, -6f));
        clip.Bone(CharacterBones.RightUpperArm).Key(0f, new Vector3(0f, 0f, 6f)).Key(1f, new Vector3(2f, 0f, 8f)).Key(2f, new Vector3(0f, 0f, 6f));
        return clip;
    }

    /// <summary>
    /// One cycle lasts 1 s and covers 1.5 units; Run's lasts 0.66 s and covers 4 * 0.66 = 2.64
    /// units.
    /// </summary>
    public static AnimationClip Walk() => Stride("Walk", 1f, 25f, 35f, 20f, 0.04f, 0f, WalkSpeed);

    public static AnimationClip Run() => Stride("Run", 0.66f, 45f, 70f, 40f, 0.08f, 10f, RunSpeed);

    /// <summary>Both arms raised to hold a gun forward at shoulder height.</summary>
    public static AnimationClip Aim()
    {
        // A single key per bone is enough for a still pose, since BoneTrack.Sample holds the first
        // and last key outside their times.
        var clip = new AnimationClip("Aim", 1f, isLooping: true);
        clip.Bone(CharacterBones.RightUpperArm).Key(0f, new Vector3(-85f, 0f, 0f));
        clip.Bone(CharacterBones.RightForearm).Key(0f, new Vector3(-5f, 0f, 0f));
        clip.Bone(CharacterBones.LeftUpperArm).Key(0f, new Vector3(-75f, -35f, 0f));
        clip.Bone(CharacterBones.LeftForearm).Key(0f, new Vector3(-30f, 0f, 0f));
        clip.Bone(CharacterBones.Head).Key(0f, new Vector3(5f, 0f, 0f));
        return clip;
    }

    /// <summary>The gun dips while the left hand fetches a magazine from the belt and pushes it in.</summary>
    public static AnimationClip Reload()
    {
        // The arm tracks start and end on the angles that Aim holds, so blending from and back to
        // Aim does not make the arms jump. The left arm reaches its lowest point at 0.5 s, while
        // the right one stays dipped from 0.3 to 1.2 s.
        var clip = new AnimationClip("Reload", 1.5f, isLooping: false);
        clip.Bone(CharacterBones.RightUpperArm).Key(0f, new Vector3(-85f, 0f, 0f)).Key(0.3f, new Vector3(-45f, 0f, 0f))
            .Key(1.2f, new Vector3(-45f, 0f, 0f)).Key(1.5f, new Vector3(-85f, 0f, 0f));
        clip.Bone(CharacterBones.LeftUpperArm).Key(0f, new Vector3(-75f, -35f, 0f)).Key(0.5f, new Vector3(10f, 0f, -10f))
            .Key(0.9f, new Vector3(-50f, -30f, 0f)).Key(1.5f, new Vector3(-75f, -35f, 0f));
        clip.Bone(CharacterBones.LeftForearm).Key(0f, new Vector3(-30f, 0f, 0f)).Key(0.5f, new Vector3(-60f, 0f, 0f))
            .Key(1.5f, new Vector3(-30f, 0f, 0f));
        clip.Bone(CharacterBones.Head).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(20f, 0f, 0f)).Key(1.5f, Vector3.Zero);
        return clip;
    }

    /// <summary>An overhead melee blow with the right arm, the chest turning into it.</summary>
    public static AnimationClip Swing()
    {
        // The arm winds up until 0.25 s and strikes until 0.45 s, while the chest turns from 25 to
        // -20 degrees in the same span; keep these times equal in both tracks or the chest comes
        // apart from the blow.
        var clip = new AnimationClip("Swing", 0.8f, isLooping: false);
        clip.Bone(CharacterBones.RightUpperArm).Key(0f, Vector3.Zero).Key(0.25f, new Vector3(-160f, 0f, 10f))
            .Key(0.45f, new Vector3(-40f, 0f, -10f)).Key(0.8f, Vector3.Zero);
        clip.Bone(CharacterBones.RightForearm).Key(0f, Vector3.Zero).Key(0.25f, new Vector3(-40f, 0f, 0f)).Key(0.8f, Vector3.Zero);
        clip.Bone(CharacterBones.Spine).Key(0f, Vector3.Zero).Key(0.25f, new Vector3(0f, 25f, 0f))
            .Key(0.45f, new Vector3(10f, -20f, 0f)).Key(0.8f, Vector3.Zero);
        return clip;
    }

    /// <summary>A fall onto the back that stays down.</summary>
    public static AnimationClip Die()
    {
        // The last keys lie at the clip's full length and differ from rest, so the clip must not
        // loop. The hips' offset of -0.85 takes them from PrimitiveCharacter's rest height of 1
        // down to 0.15, and -88 degrees lays the body almost flat.
        var clip = new AnimationClip("Die", 1.2f, isLooping: false);
        clip.Bone(CharacterBones.Hips).Key(0f, Vector3.Zero, Vector3.Zero).Key(0.5f, new Vector3(-30f, 0f, 0f), new Vector3(0f, -0.4f, -0.2f))
            .Key(1.2f, new Vector3(-88f, 0f, 0f), new Vector3(0f, -0.85f, -0.5f));
        clip.Bone(CharacterBones.LeftThigh).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(-50f, 0f, 0f)).Key(1.2f, new Vector3(-10f, 0f, -8f));
        clip.Bone(CharacterBones.RightThigh).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(-40f, 0f, 0f)).Key(1.2f, new Vector3(-20f, 0f, 8f));
        clip.Bone(CharacterBones.LeftShin).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(70f, 0f, 0f)).Key(1.2f, new Vector3(15f, 0f, 0f));
        clip.Bone(CharacterBones.RightShin).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(60f, 0f, 0f)).Key(1.2f, new Vector3(30f, 0f, 0f));
        clip.Bone(CharacterBones.LeftUpperArm).Key(0f, Vector3.Zero).Key(1.2f, new Vector3(-20f, 0f, -70f));
        clip.Bone(CharacterBones.RightUpperArm).Key(0f, Vector3.Zero).Key(1.2f, new Vector3(-30f, 0f, 75f));
        return clip;
    }

    /// <summary>A gait cycle: legs and arms swing opposite each other, knees bend on the passing pose, the hips bob twice.</summary>
    private static AnimationClip Stride(string name, float length, float legSwing, float knee, float armSwing, float bob, float lean, float speed)
    {
        // Walk and Run key their legs at the same fractions of their length, so they stay in step
        // when a blend plays them at one shared normalised time.
        var clip = new AnimationClip(name, length, isLooping: true) { rootVelocity = new Vector3(0f, 0f, speed) };
        var q = length / 4f;
        // Opposite signs put the two legs half a cycle apart, and each arm opposite the leg on its
        // own side. In Walk the left thigh goes -25, 25, -25 at 0, 0.5 and 1 s.
        Swing(clip.Bone(CharacterBones.LeftThigh), length, -legSwing, legSwing);
        Swing(clip.Bone(CharacterBones.RightThigh), length, legSwing, -legSwing);
        Swing(clip.Bone(CharacterBones.LeftUpperArm), length, armSwing, -armSwing);
        Swing(clip.Bone(CharacterBones.RightUpperArm), length, -armSwing, armSwing);
        // The left knee bends most at a quarter and the right at three quarters, the moments when
        // the linearly interpolated thighs pass through zero. Otherwise both keep a slight bend of
        // 5 degrees.
        clip.Bone(CharacterBones.LeftShin).Key(0f, new Vector3(5f, 0f, 0f)).Key(q, new Vector3(knee, 0f, 0f)).Key(2 * q, new Vector3(5f, 0f, 0f))
            .Key(length, new Vector3(5f, 0f, 0f));
        clip.Bone(CharacterBones.RightShin).Key(0f, new Vector3(5f, 0f, 0f)).Key(2 * q, new Vector3(5f, 0f, 0f)).Key(3 * q, new Vector3(knee, 0f, 0f))
            .Key(length, new Vector3(5f, 0f, 0f));
        clip.Bone(CharacterBones.LeftForearm).Key(0f, new Vector3(-20f - lean, 0f, 0f));
        clip.Bone(CharacterBones.RightForearm).Key(0f, new Vector3(-20f - lean, 0f, 0f));
        clip.Bone(CharacterBones.Spine).Key(0f, new Vector3(lean, 0f, 0f));
        // The hips rise at both of those passing moments and return to rest height when the legs
        // are furthest apart, which gives two bobs per cycle.
        clip.Bone(CharacterBones.Hips).Key(0f, Vector3.Zero, Vector3.Zero).Key(q, Vector3.Zero, new Vector3(0f, bob, 0f))
            .Key(2 * q, Vector3.Zero, Vector3.Zero).Key(3 * q, Vector3.Zero, new Vector3(0f, bob, 0f)).Key(length, Vector3.Zero, Vector3.Zero);
        return clip;
    }

    /// <summary>
    /// Keys a swing about X from start to middle and back; the equal end keys close the loop.
    /// </summary>
    private static void Swing(BoneTrack track, float length, float start, float middle) =>
        track.Key(0f, new Vector3(start, 0f, 0f)).Key(length / 2f, new Vector3(middle, 0f, 0f)).Key(length, new Vector3(start, 0f, 0f));
}
