namespace Hollowtown.Engine;

/// <summary>Whether a path reaches its target, ends as near as the mesh allows, or could not be found at all.</summary>
public enum NavMeshPathStatus
{
    PathComplete,
    PathPartial,
    PathInvalid,
}
