/*
 * Registers a self-contained test scene by name and builds it from primitives in code. Build sets
 * the fog and light, lays out ground and crates, then places four figures, their particle effects
 * and the camera. The behaviour comes from three small nested components: NavigationBaker makes
 * the mesh, PatrolBetween drives the walking figures over it, and RepeatingEffect replays the
 * muzzle flash and the blood. Colliders must exist before the baker starts, because the mesh is
 * built from them.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// A foggy yard for checking the engine's world features by eye: primitive figures walking on the navigation mesh,
/// one aiming and firing with a muzzle flash, a wounded one bleeding, and dust drifting.
/// </summary>
public static class EngineShowcaseScene
{
    public const string Name = "EngineShowcase";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // Linear fog is clear up to 6 units and complete at 38, so something 22 units away is half
        // hidden.
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 6f;
        RenderSettings.FogEndDistance = 38f;
        RenderSettings.FogColor = new Color(0.46f, 0.48f, 0.5f);
        RenderSettings.AmbientLight = new Color(0.34f, 0.35f, 0.38f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(55f, -35f, 0f);
        sun.color = new Color(1f, 0.93f, 0.82f);

        var ground = MeshRenderer.CreatePrimitive(PrimitiveMesh.Plane, "Ground", new Color(0.3f, 0.31f, 0.27f));
        // The collider size below is in local units, so 10 by 10 becomes 60 by 60 under this
        // scale, while the Y scale of 1 keeps it 0.02 thick.
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        var floor = ground.GameObject.AddComponent<BoxCollider>();
        floor.size = new Vector3(10f, 0.02f, 10f);
        // Each centre height is half the crate's size, such as 0.6 for 1.2, so the crates rest on
        // the ground at height 0.
        foreach (var (position, size) in new[] { (new Vector3(-3.5f, 0.6f, 4f), 1.2f), (new Vector3(4f, 0.5f, 5f), 1f), (new Vector3(5.5f, 0.75f, -1f), 1.5f) })
        {
            var crate = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Crate", new Color(0.5f, 0.36f, 0.2f));
            crate.Transform.Position = position;
            crate.Transform.LocalScale = new Vector3(size);
            crate.GameObject.AddComponent<BoxCollider>();
        }
        new GameObject("Navigation").AddComponent<NavigationBaker>();

        // The fourth argument is the far end of a patrol; the two figures below that pass null
        // stand still and only keep their pose.
        Figure("Walker", new Vector3(-4f, 0f, -1f), new Color(0.3f, 0.4f, 0.6f), new Vector3(3f, 0f, -1f), aiming: false);
        Figure("Patrol", new Vector3(2.5f, 0f, 2.5f), new Color(0.55f, 0.5f, 0.3f), new Vector3(-2f, 0f, 1.5f), aiming: true);
        var shooter = Figure("Shooter", new Vector3(0.5f, 0f, -2.5f), new Color(0.25f, 0.45f, 0.3f), null, aiming: true);
        shooter.Transform.Rotation = Rotations.Euler(0f, -60f, 0f);
        var zombie = Figure("Zombie", new Vector3(-2.5f, 0f, 2f), new Color(0.35f, 0.45f, 0.3f), null, aiming: false);
        zombie.Transform.Rotation = Rotations.Euler(0f, 120f, 0f);

        // Hanging the muzzle under the upper arm makes the flash follow the aiming pose. The
        // lookups require that the built character has this exact chain of bones, otherwise the
        // scene fails to build here.
        var muzzle = new GameObject("Muzzle", shooter.Transform.Find(CharacterBones.Hips)!.Find(CharacterBones.Spine)!.Find(CharacterBones.RightUpperArm)!);
        muzzle.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);
        muzzle.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var flash = ParticlePresets.MuzzleFlash(muzzle.AddComponent<ParticleSystem>());
        // The effect must not start by itself, since RepeatingEffect decides each play, here about
        // eight a second.
        flash.playOnAwake = false;
        muzzle.AddComponent<RepeatingEffect>().interval = 0.12f;

        var wound = new GameObject("Wound", zombie.Transform);
        wound.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.1f);
        wound.Transform.LocalRotation = Rotations.Euler(-30f, 0f, 0f);
        ParticlePresets.Blood(wound.AddComponent<ParticleSystem>()).playOnAwake = false;
        wound.AddComponent<RepeatingEffect>().interval = 0.5f;

        var dust = new GameObject("Dust");
        dust.Transform.Position = new Vector3(1f, 0.1f, 1f);
        dust.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        // Dust has no RepeatingEffect and runs on its preset's own settings; the fixed seed makes
        // the drift repeatable from run to run.
        ParticlePresets.Dust(dust.AddComponent<ParticleSystem>()).SetSeed(5);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 55f;
        camera.AddComponent<AudioListener>();
        camera.Transform.Position = new Vector3(1.5f, 3.6f, -9.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0.5f));
    }

    /// <summary>
    /// Builds one character and, if it has a target, makes it patrol. The controller is assigned
    /// before the aiming flag is set, because the flag is a parameter of that controller.
    /// </summary>
    private static GameObject Figure(string name, Vector3 position, Color clothes, Vector3? walkTo, bool aiming)
    {
        var figure = new GameObject(name);
        figure.Transform.Position = position;
        PrimitiveCharacter.Build(figure, clothes, new Color(0.85f, 0.7f, 0.58f), new Color(0.2f, 0.2f, 0.24f));
        var animator = figure.AddComponent<Animator>();
        animator.Controller = HumanoidController.Create();
        animator.SetBool(HumanoidController.Aiming, aiming);
        if (walkTo is { } target)
        {
            // The agent has to be added before PatrolBetween, whose Awake looks it up on the same
            // object.
            var agent = figure.AddComponent<NavMeshAgent>();
            agent.speed = 1.5f;
            agent.angularSpeed = 360f;
            figure.AddComponent<PatrolBetween>().far = target;
        }
        return figure;
    }

    /// <summary>Builds the navigation mesh once every collider of the scene is enabled, before any agent moves.</summary>
    private sealed class NavigationBaker : Component
    {
        /// <summary>
        /// The agent radius keeps paths 0.4 units away from the crates, so figures do not walk with
        /// a shoulder inside them.
        /// </summary>
        protected override void Start() => NavMesh.Build(new NavMeshBuildSettings { agentRadius = 0.4f });
    }

    /// <summary>Walks its agent back and forth between where it started and a far point, telling the animator its speed.</summary>
    private sealed class PatrolBetween : Component
    {
        /// <summary>
        /// Assigned after the component is added, so it must not be read in Awake; only Update uses
        /// it.
        /// </summary>
        public Vector3 far;

        private NavMeshAgent agent = null!;
        private Animator animator = null!;
        private Vector3 near;
        /// <summary>
        /// Starts false and is flipped before use, so the first leg leads to the far point.
        /// </summary>
        private bool outward;

        protected override void Awake()
        {
            agent = GetComponent<NavMeshAgent>()!;
            animator = GetComponent<Animator>()!;
        }

        protected override void Start() => near = Transform.Position;

        protected override void Update()
        {
            // Having no path counts as having arrived. The pending check matters, because without
            // it the direction would flip again while a new path is still being computed. The
            // walker, for example, goes from x -4 to 3, loses its path there, flips and heads back
            // to -4.
            if (!agent.PathPending && !agent.HasPath)
            {
                outward = !outward;
                agent.SetDestination(outward ? far : near);
            }
            // The real velocity is used instead of the agent's set speed, so the legs slow down
            // and stop with the body.
            animator.SetFloat(HumanoidController.Speed, agent.Velocity.Length());
        }
    }

    /// <summary>Plays its particle effect again and again, as a stand-in for shots and hits.</summary>
    private sealed class RepeatingEffect : Component
    {
        public float interval = 0.5f;

        protected override void Start() => StartRoutine(Repeat());

        /// <summary>
        /// Plays first and waits afterwards, so the effect shows at once; the interval is read anew
        /// each round.
        /// </summary>
        private IEnumerator Repeat()
        {
            var effect = GetComponent<ParticleSystem>()!;
            while (true)
            {
                effect.Play();
                yield return new WaitSeconds(interval);
            }
        }
    }
}
