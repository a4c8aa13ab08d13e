using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A path search waiting for, or taking, its share of the per-frame search budget.</summary>
internal sealed class PathRequest(Vector3 source, Vector3 target, int areaMask)
{
    public Vector3 Source { get; } = source;
    public Vector3 Target { get; } = target;
    public int AreaMask { get; } = areaMask;
    public NavMeshPath Path { get; } = new();
    public bool IsDone { get; set; }
    public bool IsCancelled { get; set; }
}
