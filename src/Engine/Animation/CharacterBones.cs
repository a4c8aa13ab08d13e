/*
 * Gives PrimitiveCharacter, which names its pivots, and HumanoidClips, which keys its tracks, one
 * spelling for each bone, so a rename reaches both; the hands are built as pivots but no clip in
 * HumanoidClips keys them.
 */
namespace Hollowtown.Engine;

/// <summary>The bone names of characters built from primitives, which the procedural clips pose.</summary>
public static class CharacterBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftForearm = "LeftForearm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightForearm = "RightForearm";
    public const string RightHand = "RightHand";
    public const string LeftThigh = "LeftThigh";
    public const string LeftShin = "LeftShin";
    public const string RightThigh = "RightThigh";
    public const string RightShin = "RightShin";
}
