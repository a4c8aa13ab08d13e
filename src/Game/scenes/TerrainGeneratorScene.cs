/*
 * Sets up a test scene in which terrain generators shape a field that can then be walked over.
 * Register makes the scene and its two tree templates known by name; Build runs when the scene is
 * built and creates light, terrain, walker and camera. No terrain is generated in Build itself:
 * GenerateOnStart runs the generators at start, and TerrainWalker places itself on the result in
 * its first Update that finds a terrain. The order in which generators are added therefore
 * matters, with heights before whatever depends on them.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.DevTools.MapGenerator;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// A developer's field for the terrain generators: on start they shape a 256 m terrain (heights, sand, grass and rock,
/// grass tufts and trees), and a walker can be moved over the result with WASD or the arrows.
/// </summary>
public static class TerrainGeneratorScene
{
    public const string Name = "TerrainGenerator";
    public const string PineTemplate = "TerrainPine";
    public const string BroadleafTemplate = "TerrainBroadleaf";
    public const float FieldSize = 256f;

    /// <summary>
    /// Has to run before the scene is loaded, since the tree generator refers to the templates only
    /// by name.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Name, Build);
        Templates.Register(PineTemplate, tree => Tree(tree, PrimitiveMesh.Capsule, new Vector3(2.2f, 2.4f, 2.2f), new Color(0.2f, 0.42f, 0.22f)));
        Templates.Register(BroadleafTemplate, tree => Tree(tree, PrimitiveMesh.Sphere, new Vector3(3.6f, 3f, 3.6f), new Color(0.32f, 0.5f, 0.2f)));
    }

    private static void Build(Scene scene)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = new Color(0.62f, 0.7f, 0.78f);
        RenderSettings.AmbientLight = new Color(0.4f, 0.42f, 0.46f);
        FieldSkyBuilder.Build(new Vector3(FieldSize * 0.5f, 0f, FieldSize * 0.5f));

        var field = new GameObject("Terrain");
        field.AddComponent<Terrain>();
        field.AddComponent<TerrainCollider>();
        var heights = field.AddComponent<HeightsGenerator>();
        heights.Depth = 24;
        heights.Scale = 90f;
        // The key at 0.35 holds the value down to 0.08, so most of the rise falls in the upper
        // part of the range: broad low ground with few high hills.
        heights.HeightCurve = Curve((0f, 0f), (0.35f, 0.08f), (1f, 1f));
        var textures = field.AddComponent<TexturesGenerator>();
        // Grass is absent up to 0.06 of its height curve and full from 0.12. Rock is chosen by
        // slope instead, starting at 0.25 of its angle curve and full from 0.4. Sand sets no curve
        // and keeps the defaults of _Texture.
        textures.textures =
        [
            new _Texture { Texture = "Sand", Color = new Color(0.7f, 0.64f, 0.46f) },
            new _Texture { Texture = "Grass", Color = new Color(0.3f, 0.47f, 0.2f), HeightCurve = Curve((0f, 0f), (0.06f, 0f), (0.12f, 1f), (1f, 1f)) },
            new _Texture { Texture = "Rock", Color = new Color(0.45f, 0.43f, 0.42f), Type = _Texture.BySlope, AngleCurve = Curve((0f, 0f), (0.25f, 0f), (0.4f, 1f), (1f, 1f)) },
        ];
        var grass = field.AddComponent<GrassGenerator>();
        grass.GrassTextures = ["Grass"];
        grass.MinLevel = 2f;
        grass.MaxLevel = 14f;
        grass.MaxSteepness = 25f;
        grass.IslandsSize = 0.2f;
        var trees = field.AddComponent<TreeGenerator>();
        // These names must match the templates made in Register.
        trees.TreePrototypes = [PineTemplate, BroadleafTemplate];
        trees.Density = 0.02f;
        trees.MinLevel = 2.5f;
        trees.MaxLevel = 18f;
        trees.MaxSteepness = 30f;
        trees.IslandsSize = 0.1f;
        // Finds the generators when it starts, so another one added to this object runs too as
        // long as it implements IGenerator.
        field.AddComponent<GenerateOnStart>();

        var walker = new GameObject("Walker");
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Capsule, "Body", new Color(0.3f, 0.45f, 0.6f), walker.Transform)
            .Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Must be on the object before TerrainWalker, whose Awake fetches it and assumes it is
        // there.
        walker.AddComponent<CharacterController>();
        walker.AddComponent<TerrainWalker>();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 60f;
        camera.GetComponent<Camera>()!.farClipPlane = 600f;
        camera.AddComponent<AudioListener>();
    }

    /// <summary>
    /// The trunk's centre is at 1.2 and the crown starts from twice that, 2.4. Half the crown's
    /// height is added to get its centre: 3.6 for the pine's 2.4 and 3.9 for the broadleaf's 3.
    /// </summary>
    private static void Tree(GameObject tree, PrimitiveMesh crown, Vector3 crownSize, Color leaves)
    {
        var trunk = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Trunk", new Color(0.36f, 0.26f, 0.17f), tree.Transform);
        trunk.Transform.LocalScale = new Vector3(0.35f, 1.2f, 0.35f);
        trunk.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var top = MeshRenderer.CreatePrimitive(crown, "Crown", leaves, tree.Transform);
        top.Transform.LocalScale = crownSize;
        top.Transform.LocalPosition = new Vector3(0f, 2.4f + crownSize.Y * 0.5f, 0f);
    }

    private static ValueCurve Curve(params (float Time, float Value)[] keys)
    {
        var curve = new ValueCurve();
        foreach (var (time, value) in keys)
            curve.AddKey(time, value);
        return curve;
    }

    /// <summary>Runs every generator of its object once, in the order they were added.</summary>
    private sealed class GenerateOnStart : Component
    {
        protected override void Start()
        {
            foreach (var generator in GameObject.GetComponents<IGenerator>())
                generator.Generate();
        }
    }

    /// <summary>Walks a capsule over the terrain from its middle, with the camera behind and above it.</summary>
    private sealed class TerrainWalker : Component
    {
        private const float Speed = 6f;
        private CharacterController mover = null!;
        /// <summary>
        /// False until the walker has been put on the terrain once; after that only movement
        /// changes its position.
        /// </summary>
        private bool placed;

        protected override void Awake() => mover = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            // Without a terrain there is no ground to sample, so neither walker nor camera moves
            // this frame.
            if (Terrain.ActiveTerrain is not { } terrain)
                return;
            if (!placed)
            {
                // Only X and Z of the middle are kept. Y is replaced by the sampled ground height
                // plus 0.5, so the walker starts just above the surface and settles onto it.
                var middle = terrain.GetPosition() + terrain.terrainData.Size * 0.5f;
                Transform.Position = middle with { Y = terrain.SampleHeight(middle) + 0.5f };
                // Passes the new position to the physics at once; the Move below in the same frame
                // could otherwise start from the old place.
                Physics.SyncTransforms();
                placed = true;
            }
            // Opposite keys cancel each other, so holding A and D gives 0 on X.
            var input = new Vector3(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), 0f, Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));
            // Normalising keeps diagonals at the same speed: W and D give about 4.24 on each axis,
            // 6 in total. A zero vector is kept apart because normalising it yields NaN.
            var move = input == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(input) * Speed;
            // Gravity is added as a steady velocity and does not build up, so the walker falls at
            // constant speed and is pressed to the ground on slopes.
            mover.Move((move + Physics.Gravity) * Time.DeltaTime);
            if (Camera.Main is { } camera)
            {
                var eye = Transform.Position + new Vector3(0f, 8f, -14f);
                // keep the eye above the hills behind the walker
                camera.Transform.Position = eye with { Y = MathF.Max(eye.Y, terrain.SampleHeight(eye) + 3f) };
                camera.Transform.LookAt(Transform.Position + new Vector3(0f, 1.5f, 6f));
            }
        }

        /// <summary>
        /// Two keys for one direction count once, so W together with the up arrow is no faster.
        /// </summary>
        private static float Axis(Key key, Key other) => KeyboardInput.GetKey(key) || KeyboardInput.GetKey(other) ? 1f : 0f;
    }
}
