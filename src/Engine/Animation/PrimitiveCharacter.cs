/*
 * Creates a hierarchy of pivots and coloured meshes below the given root. Build places hips, spine
 * and head, then calls Arm and Leg once per side, and these chain further pivots so that a turn of
 * an upper joint carries the lower ones along. Bone makes a pivot and Part hangs a mesh on it;
 * positions are local to the parent. The pivots take their names from CharacterBones, the same
 * names HumanoidClips keys.
 */
using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Builds a figure about two units tall from boxes and spheres under an object: each named bone is an empty pivot at its joint
/// with its mesh hung below it, so turning the bone swings the limb.
/// </summary>
public static class PrimitiveCharacter
{
    public static void Build(GameObject root, Color clothes, Color skin, Color trousers)
    {
        // The hips' height follows from the legs: 0.05 + 0.45 down to the knee and 0.46 + 0.04
        // down to the sole add up to 1, so the feet rest at the root's own height. Change a leg
        // length and this must change too.
        var hips = Bone(CharacterBones.Hips, root.Transform, new Vector3(0f, 1f, 0f));
        Part(hips, PrimitiveMesh.Box, new Vector3(0f, 0f, 0f), new Vector3(0.36f, 0.2f, 0.22f), trousers);
        var spine = Bone(CharacterBones.Spine, hips, new Vector3(0f, 0.1f, 0f));
        Part(spine, PrimitiveMesh.Box, new Vector3(0f, 0.26f, 0f), new Vector3(0.4f, 0.52f, 0.24f), clothes);
        var head = Bone(CharacterBones.Head, spine, new Vector3(0f, 0.56f, 0f));
        Part(head, PrimitiveMesh.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.26f), skin);
        Arm(spine, -1f, CharacterBones.LeftUpperArm, CharacterBones.LeftForearm, CharacterBones.LeftHand, clothes, skin);
        Arm(spine, 1f, CharacterBones.RightUpperArm, CharacterBones.RightForearm, CharacterBones.RightHand, clothes, skin);
        Leg(hips, -1f, CharacterBones.LeftThigh, CharacterBones.LeftShin, trousers);
        Leg(hips, 1f, CharacterBones.RightThigh, CharacterBones.RightShin, trousers);
    }

    /// <summary>
    /// side is -1 for left and 1 for right and only mirrors the shoulder's X; everything below
    /// hangs straight down.
    /// </summary>
    private static void Arm(Transform spine, float side, string upper, string fore, string hand, Color clothes, Color skin)
    {
        var shoulder = Bone(upper, spine, new Vector3(0.26f * side, 0.48f, 0f));
        Part(shoulder, PrimitiveMesh.Box, new Vector3(0f, -0.15f, 0f), new Vector3(0.11f, 0.32f, 0.11f), clothes);
        var elbow = Bone(fore, shoulder, new Vector3(0f, -0.3f, 0f));
        Part(elbow, PrimitiveMesh.Box, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.28f, 0.1f), clothes);
        var wrist = Bone(hand, elbow, new Vector3(0f, -0.28f, 0f));
        Part(wrist, PrimitiveMesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(0.09f, 0.1f, 0.09f), skin);
    }

    private static void Leg(Transform hips, float side, string thigh, string shin, Color trousers)
    {
        var hip = Bone(thigh, hips, new Vector3(0.1f * side, -0.05f, 0f));
        Part(hip, PrimitiveMesh.Box, new Vector3(0f, -0.22f, 0f), new Vector3(0.15f, 0.46f, 0.15f), trousers);
        var knee = Bone(shin, hip, new Vector3(0f, -0.45f, 0f));
        Part(knee, PrimitiveMesh.Box, new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.44f, 0.13f), trousers);
        // The foot belongs to the shin's pivot and has no bone of its own; the 0.05 on Z pushes it
        // forward of the ankle.
        Part(knee, PrimitiveMesh.Box, new Vector3(0f, -0.46f, 0.05f), new Vector3(0.14f, 0.08f, 0.26f), new Color(0.15f, 0.12f, 0.1f));
    }

    private static Transform Bone(string name, Transform parent, Vector3 position)
    {
        var bone = new GameObject(name, parent).Transform;
        bone.LocalPosition = position;
        return bone;
    }

    private static void Part(Transform bone, PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var renderer = MeshRenderer.CreatePrimitive(mesh, bone.GameObject.Name + "Mesh", color, bone);
        renderer.Transform.LocalPosition = position;
        // The size goes on the mesh's own transform, because scaling the pivot would also stretch
        // the bones below it.
        renderer.Transform.LocalScale = size;
    }
}
