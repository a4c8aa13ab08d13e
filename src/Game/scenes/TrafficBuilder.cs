/*
 * Sets up the map's traffic object and registers the templates that cars are made from. A car
 * comes in two halves: CarRoot gives the driving, sensing, sound and network parts without any
 * visible mesh, while Body gives a painted shell, registered once per paint and named to the
 * TrafficModelProvider. Build registers both kinds before it creates the components that refer to
 * them by name.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;

namespace Hollowtown.Game.Scenes;

/// <summary>The map's traffic: the registry of road graphs, the pool of car bodies, this client's generator and the car templates.</summary>
internal static class TrafficBuilder
{
    public const string Car = "TrafficCar";
    /// <summary>
    /// Used for the car pool and for the provider's initial body count, so both change together.
    /// </summary>
    public const int PooledCars = 14;

    private static readonly Color[] paints =
    [
        new(0.62f, 0.12f, 0.1f), new(0.16f, 0.3f, 0.55f), new(0.82f, 0.8f, 0.74f), new(0.2f, 0.22f, 0.2f), new(0.78f, 0.6f, 0.2f),
    ];

    public static TemplateAmount CarPool => new() { template = Car, amount = PooledCars };

    /// <summary>Without a generator the road graph and the car pool stay, but this client makes no cars of its own.</summary>
    public static void Build(Transform root, bool withGenerator = true)
    {
        RegisterTemplates();
        var traffic = new GameObject("Traffic", root);
        traffic.AddComponent<TrafficManager>();
        var bodies = traffic.AddComponent<TrafficModelProvider>();
        // Names come from the same BodyName and index range as the registration, so adding a paint
        // extends both without further edits.
        bodies.vehicleModelTemplates = [.. paints.Select((_, i) => BodyName(i))];
        bodies.initPoolCount = PooledCars;
        if (withGenerator)
            traffic.AddComponent<TrafficGenerator>().carToSpawn = Car;
    }

    private static string BodyName(int index) => "TrafficCarBody" + index;

    private static void RegisterTemplates()
    {
        for (var i = 0; i < paints.Length; i++)
        {
            // The copy is needed because the template runs later: a lambda that captured i would
            // see its value after the loop, 5, which is past the last paint.
            var paint = paints[i];
            Templates.Register(BodyName(i), root => Body(root, paint));
        }
        // One clip is made here and shared by every car built from the template.
        var honk = SynthesizedClips.Tone("Honk", 392f, 0.35f, 0.4f);
        Templates.Register(Car, root => CarRoot(root, honk));
    }

    /// <summary>
    /// Adds the agent and the ray emitter before the controllers, because those are handed
    /// references to them.
    /// </summary>
    private static void CarRoot(GameObject root, AudioClip honk)
    {
        root.Tag = Intersection.AutonomousVehicleTag;
        var network = root.AddComponent<NetworkObject>();
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.9f, 1.5f, 4.3f);
        box.center = new Vector3(0f, 0.8f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Physics forces do not push the car; it keeps its collider for others to hit while its
        // motion comes from elsewhere.
        body.isKinematic = true;
        body.useGravity = false;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 8f;
        agent.acceleration = 6f;
        agent.angularSpeed = 90f;
        agent.radius = 1f;
        agent.height = 1.5f;
        // Starts off, so merely creating a car for the pool does not set it navigating.
        agent.Enabled = false;
        var emitter = new GameObject("RayEmitter", root.Transform).Transform;
        // The box is 4.3 long, so its front is at 2.15. The emitter at 2.3 lies 0.15 ahead of it,
        // and forward rays begin outside the car's own collider.
        emitter.LocalPosition = new Vector3(0f, 0.7f, 2.3f);
        var car = root.AddComponent<TrafficCarController>();
        car.agent = agent;
        car.rayEmiter = emitter;
        car.timeBetweenTick = 0.2f;
        var horn = root.AddComponent<AudioSource>();
        horn.spatialBlend = 1f;
        var honks = root.AddComponent<HonkController>();
        honks.trafficCarController = car;
        honks.audioSource = horn;
        honks.honks.Add(honk);
        root.AddComponent<TrafficVehicleModelChanger>().trafficVehicleController = car;
        var sync = root.AddComponent<TrafficVehicleNetwork>();
        sync.agent = agent;
        sync.trafficVehicleController = car;
        // The network object must list the sync component for its state to be exchanged.
        network.observed.Add(sync);
    }

    public static void Body(GameObject root, Color paint)
    {
        Part(root.Transform, PrimitiveMesh.Box, "Body", paint, new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 0.7f, 4.2f));
        // Darkening multiplies the whole colour, so alpha is set back to 1 to keep the cabin
        // opaque.
        Part(root.Transform, PrimitiveMesh.Box, "Cabin", (paint * 0.85f) with { A = 1f }, new Vector3(0f, 1.22f, -0.25f), new Vector3(1.6f, 0.55f, 2.2f));
        // Slightly wider than the cabin, 1.62 against 1.6, so the glass shows 0.01 on each side
        // without flickering against it. It is shorter and lower, which leaves the cabin's paint
        // around it.
        Part(root.Transform, PrimitiveMesh.Box, "Glass", new Color(0.2f, 0.26f, 0.3f), new Vector3(0f, 1.22f, -0.25f), new Vector3(1.62f, 0.4f, 2.1f));
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
        {
            var wheel = Part(root.Transform, PrimitiveMesh.Cylinder, "Wheel", new Color(0.08f, 0.08f, 0.08f), new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.12f, 0.7f));
            // Turns the cylinder's axis across the car. Its diameter of 0.7 and centre height of
            // 0.35 put the wheel's lowest point at ground level.
            wheel.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        }
    }

    private static MeshRenderer Part(Transform parent, PrimitiveMesh mesh, string name, Color color, Vector3 position, Vector3 scale)
    {
        var part = MeshRenderer.CreatePrimitive(mesh, name, color, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part;
    }
}
