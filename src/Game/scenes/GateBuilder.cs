/*
 * Assembles a garden gate under a given root: two fixed posts, a board hung from a hinge object,
 * an animator on the root, and a trigger volume that holds the door logic and the creak. Build
 * makes the objects, while the animator controller and the creak clip are created on first use and
 * then shared by later gates. Names tie the parts together: the clips address the hinge through
 * LeafBone, and the transitions read the bool named by DoorTrigger.OpenParameter.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>A garden gate between two posts that swings open while a player stands near it and creaks as he comes.</summary>
internal static class GateBuilder
{
    public const string LeafBone = "Leaf";
    public const float Width = 2f;
    private const float OpenYaw = -100f;
    private static readonly Color post = new(0.3f, 0.24f, 0.18f);
    private static AnimatorController? controller;
    private static AudioClip? creak;

    /// <summary>Closed, then open while the door's bool "Open" holds, swinging over half a second each way.</summary>
    public static AnimatorController Controller => controller ??= CreateController();

    public static void Build(Transform root, Color color)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            var pillar = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Post", post, root);
            // Half the width plus half the post's thickness, 1 + 0.08 = 1.08, so the inner faces
            // stand exactly Width apart.
            pillar.Transform.LocalPosition = new Vector3(side * (Width / 2f + 0.08f), 0.7f, 0f);
            pillar.Transform.LocalScale = new Vector3(0.16f, 1.4f, 0.16f);
            pillar.GameObject.AddComponent<BoxCollider>();
        }
        // the leaf turns about its hinge at the left post
        var hinge = new GameObject(LeafBone, root).Transform;
        hinge.LocalPosition = new Vector3(-Width / 2f, 0f, 0f);
        var board = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Board", color, hinge);
        // Half a width out from the hinge, so the closed board is centred in the gateway (-1 + 1 =
        // 0) and turns about its end.
        board.Transform.LocalPosition = new Vector3(Width / 2f, 0.6f, 0f);
        board.Transform.LocalScale = new Vector3(Width - 0.05f, 1.1f, 0.08f);
        board.GameObject.AddComponent<BoxCollider>();
        root.GameObject.AddComponent<Animator>().Controller = Controller;

        var volume = new GameObject("DoorTrigger", root) { Layer = (int)LayerType.Ignore_Raycast };
        volume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Four wide and five deep, so the gate reacts from 2.5 in front or behind.
        box.size = new Vector3(Width + 2f, 2f, 5f);
        volume.AddComponent<DoorTrigger>();
        var sound = volume.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.spatialBlend = 1f;
        sound.outputAudioMixerGroup = AudioContent.Bus(AudioContent.Settings.ambientBus);
        sound.clip = creak ??= SynthesizedClips.NoiseBurst("gate_creak", 0.35f, 6f, 0.35f, 11);
        var players = volume.AddComponent<ByTagTriggerEvents>();
        players.targetTag = GameTags.Player;
        players.onEnterEvent.AddListener(sound.Play);
    }

    private static AnimatorController CreateController()
    {
        var created = new AnimatorController("Gate").AddParameter(DoorTrigger.OpenParameter, AnimatorControllerParameterType.Bool);
        var layer = created.AddLayer("Base");
        layer.AddState("Closed", Pose("GateClosed", 0f));
        layer.AddState("Opened", Pose("GateOpened", OpenYaw));
        // Each pose holds a single key, so the swing itself comes from blending the poses over
        // this duration. Find relies on both states having been added above.
        layer.Find("Closed")!.AddTransition("Opened").When(AnimatorConditionMode.If, DoorTrigger.OpenParameter).duration = 0.5f;
        layer.Find("Opened")!.AddTransition("Closed").When(AnimatorConditionMode.IfNot, DoorTrigger.OpenParameter).duration = 0.5f;
        return created;
    }

    private static AnimationClip Pose(string name, float yaw)
    {
        var clip = new AnimationClip(name, 0.1f, isLooping: false);
        clip.Bone(LeafBone).Key(0f, new Vector3(0f, yaw, 0f));
        return clip;
    }
}
