using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A point found on the navigation mesh, with its distance from the query point and its area's mask bit.</summary>
public readonly record struct NavMeshHit(Vector3 Position, Vector3 Normal, float Distance, int Mask, bool Hit);
