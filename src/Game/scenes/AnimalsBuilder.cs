/*
 * Turns a district's animal placements into objects made of coloured boxes under the district's
 * root. Build picks Crow or Cow by kind; Part makes one box and Joint an empty pivot for a box
 * that must turn. A crow gets a separate anchor to follow, while a cow gets a collider, an
 * animator, its behaviour and a voice. The synthesized moo is made for the first cow and shared by
 * later ones through a static field.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.World.Animals;

namespace Hollowtown.Game.Scenes;

/// <summary>A district's ambient animals: crows circling high over a point and cows grazing about their home; they run on each client alone.</summary>
internal static class AnimalsBuilder
{
    private const float CrowHeight = 30f;

    private static readonly Color feathers = new(0.06f, 0.06f, 0.07f);
    private static readonly Color hide = new(0.85f, 0.82f, 0.76f);
    private static readonly Color patch = new(0.15f, 0.12f, 0.1f);

    private static AudioClip? moo;

    public static void Build(Transform districtRoot, IReadOnlyList<AnimalPlacementData> animals)
    {
        foreach (var animal in animals)
        {
            var position = MapLayouts.ToVector(animal.position);
            // Any kind other than Crow is built as a cow, so a new kind needs its own branch here.
            if (animal.kind == AnimalPlacementData.Kind.Crow)
                Crow(districtRoot, position);
            else
                Cow(districtRoot, position);
        }
    }

    private static void Crow(Transform root, Vector3 point)
    {
        // The anchor hangs from the district root and not from the bird, so it stays put while the
        // bird moves; the bird starts 8 units to its side.
        var anchor = new GameObject("CrowCircle", root).Transform;
        anchor.Position = point + Vector3.UnitY * CrowHeight;
        var bird = new GameObject("Crow", root);
        bird.Transform.Position = anchor.Position + new Vector3(8f, 0f, 0f);
        Part(bird.Transform, PrimitiveMesh.Box, feathers, Vector3.Zero, new Vector3(0.25f, 0.2f, 0.5f));
        Part(bird.Transform, PrimitiveMesh.Box, feathers, Vector3.Zero, new Vector3(1.1f, 0.04f, 0.25f));
        bird.AddComponent<Crow>().target = anchor;
    }

    private static void Cow(Transform root, Vector3 home)
    {
        var cow = new GameObject("Cow", root);
        // The cow stays off until the end so its components wake with their fields, clips and
        // joints in place.
        cow.SetActive(false);
        cow.Transform.Position = home;
        var capsule = cow.AddComponent<CharacterController>();
        // A centre at 0.8 with a height of 1.6 puts the capsule's foot at the cow's origin, so
        // home is a point on the ground.
        capsule.center = new Vector3(0f, 0.8f, 0f);
        capsule.radius = 0.5f;
        capsule.height = 1.6f;
        Part(cow.Transform, PrimitiveMesh.Box, hide, new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 0.7f, 1.6f));
        // The patch reaches from -0.21 to 0.61 across while the body ends at 0.4, so it shows on
        // one flank and stays inside the other.
        Part(cow.Transform, PrimitiveMesh.Box, patch, new Vector3(0.2f, 1.1f, 0.2f), new Vector3(0.82f, 0.35f, 0.5f));
        // the head and legs hang from joints the cow's walk and grazing turn
        Part(Joint(cow.Transform, CowAnimations.Head, new Vector3(0f, 1.15f, 0.7f)), PrimitiveMesh.Box, hide, new Vector3(0f, 0f, 0.25f), new Vector3(0.4f, 0.4f, 0.5f));
        // The joint sits at 0.6 and the box hangs from it by half its 0.6 height, so the leg
        // swings from its top and its lower end meets the ground.
        foreach (var (leg, x, z) in CowAnimations.Legs)
            Part(Joint(cow.Transform, leg, new Vector3(x, 0.6f, z)), PrimitiveMesh.Box, patch, new Vector3(0f, -0.3f, 0f), new Vector3(0.15f, 0.6f, 0.15f));
        cow.AddComponent<Animator>().Controller = CowAnimations.Controller;
        cow.AddComponent<FSM>().iamACow = true;
        var voice = cow.AddComponent<AudioSource>();
        voice.spatialBlend = 1f;
        voice.playOnAwake = false;
        moo ??= SynthesizedClips.Tone("Moo", 110f, 0.8f, 0.35f);
        cow.AddComponent<AnimalSounds>().sounds = [moo];
        cow.SetActive(true);
    }

    private static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = position;
        return joint;
    }

    private static void Part(Transform parent, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var part = MeshRenderer.CreatePrimitive(mesh, "Part", color, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.castShadows = false;
    }
}
