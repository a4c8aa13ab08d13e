using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Applies the map's navigation settings when the map starts.</summary>
public sealed class NavMeshSettingsController : Component
{
    public float avoidancePredictionTime = 2f;
    public int pathfindingIterationsPerFrame = 100;

    /// <summary>Read only by the designers' tools while the navigation is baked.</summary>
    public List<GameObject> objectsToDisableDuringBake = [];

    protected override void Start()
    {
        NavMesh.AvoidancePredictionTime = avoidancePredictionTime;
        NavMesh.PathfindingIterationsPerFrame = pathfindingIterationsPerFrame;
    }
}
