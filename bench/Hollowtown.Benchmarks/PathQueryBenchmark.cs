/*
 * Measures navigation over the district, as single searches between fixed pairs of street points
 * and as whole engine ticks with walking agents. Setup builds the colliders before the navigation
 * mesh, then puts one agent at the start of each pair. The random generator carries on from Setup
 * into AgentFrame, so later destinations depend on how many frames have run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hollowtown.Engine;

namespace Hollowtown.Benchmarks;

/// <summary>Path searches across the district, and whole frames of 100 agents chasing destinations.</summary>
[MemoryDiagnoser]
public class PathQueryBenchmark
{
    private const int Agents = 100;
    private const float FrameSeconds = 1f / 60f;

    private readonly List<NavMeshAgent> agents = [];
    private readonly NavMeshPath path = new();
    private (Vector3 From, Vector3 To)[] queries = [];
    private Random random = new(1);

    [GlobalSetup]
    public void Setup()
    {
        District.Build();
        NavMesh.Build();
        NavMesh.PathfindingIterationsPerFrame = 1000;
        random = new Random(9);
        queries = Enumerable.Range(0, Agents).Select(_ => (District.StreetPoint(random, 0f), District.StreetPoint(random, 0f))).ToArray();
        for (var i = 0; i < Agents; i++)
        {
            var walker = new GameObject("Walker" + i);
            walker.Transform.Position = queries[i].From;
            agents.Add(walker.AddComponent<NavMeshAgent>());
        }
        // One tick outside the timing keeps the agents' first frame out of the results.
        EngineLoop.Tick(FrameSeconds);
    }

    [Benchmark(OperationsPerInvoke = Agents, Description = "path query across the district")]
    public int PathQueries()
    {
        var corners = 0;
        foreach (var (from, to) in queries)
        {
            NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
            // The sum is returned so that the searches have a result in use and cannot be
            // optimised away.
            corners += path.Corners.Count;
        }
        return corners;
    }

    [Benchmark(Description = "frame of 100 agents walking")]
    public void AgentFrame()
    {
        foreach (var agent in agents)
        {
            // An agent whose search is still pending is left alone, otherwise it would be given a
            // new destination each frame before the first was answered.
            if (!agent.PathPending && !agent.HasPath)
                agent.SetDestination(District.StreetPoint(random, 0f));
        }
        EngineLoop.Tick(FrameSeconds);
    }
}
