using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A path over the navigation mesh: its corner points from start to end and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    private Vector3[] corners = [];

    public IReadOnlyList<Vector3> Corners => corners;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners = [];
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < corners.Length; i++)
                total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    internal void Set(Vector3[] points, NavMeshPathStatus status)
    {
        corners = points;
        Status = status;
    }
}
