namespace Hollowtown.Engine;

/// <summary>How the walkable field is sampled from the scene's static colliders.</summary>
public sealed record NavMeshBuildSettings
{
    public float cellSize = 0.5f;
    public float agentRadius = 0.5f;
    public float agentHeight = 2f;
    public float agentClimb = 0.4f;
    public float agentSlope = 45f;

    /// <summary>The layers whose colliders make up the ground and the obstacles.</summary>
    public int layerMask = Layers.AllMask;

    /// <summary>The part of the world to cover; empty means every static collider.</summary>
    public Bounds bounds;
}
