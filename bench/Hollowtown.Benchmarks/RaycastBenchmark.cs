/*
 * Times three kinds of physics query against the district's colliders. Setup draws the rays
 * beforehand from a fixed seed, so random numbers stay out of the timings and each run casts the
 * same set. Every benchmark returns its hit count to keep the casts from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hollowtown.Engine;

namespace Hollowtown.Benchmarks;

/// <summary>Rays and sweeps as weapons and movement cast them, against the district.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int Rays = 1000;

    private readonly (Vector3 Origin, Vector3 Direction)[] shots = new (Vector3, Vector3)[Rays];
    private readonly Vector3[] drops = new Vector3[Rays];

    [GlobalSetup]
    public void Setup()
    {
        District.Build();
        var random = new Random(5);
        for (var i = 0; i < Rays; i++)
        {
            var angle = random.NextSingle() * MathF.PI * 2f;
            // The vertical part lies within 0.1 either way before normalising, so shots tilt by
            // less than about 6 degrees.
            shots[i] = (District.StreetPoint(random, 1.6f), Vector3.Normalize(new Vector3(MathF.Cos(angle), (random.NextSingle() - 0.5f) * 0.2f, MathF.Sin(angle))));
            // Houses are at most 14 metres high, so a start at 20 is above the roofs, and a 50
            // metre ray reaches past the ground.
            drops[i] = District.StreetPoint(random, 20f);
        }
    }

    [Benchmark(OperationsPerInvoke = Rays, Description = "weapon ray, 100 m")]
    public int WeaponRays()
    {
        var hits = 0;
        foreach (var (origin, direction) in shots)
        {
            if (Physics.Raycast(origin, direction, out _, 100f))
                hits++;
        }
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays, Description = "ground ray, straight down")]
    public int GroundRays()
    {
        var hits = 0;
        foreach (var origin in drops)
        {
            if (Physics.Raycast(origin, Vectors.Down, out _, 50f))
                hits++;
        }
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays, Description = "sphere cast 0.3 m, 30 m")]
    public int SphereCasts()
    {
        var hits = 0;
        // This counts colliders hit and not casts that hit, so the sum can exceed the number of
        // rays.
        foreach (var (origin, direction) in shots)
            hits += Physics.SphereCastAll(origin, 0.3f, direction, 30f).Length;
        return hits;
    }
}
