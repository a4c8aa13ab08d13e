namespace Hollowtown.Engine;

/// <summary>Marks the surfaces of this object and its children with a navigation area, or leaves them out of the build.</summary>
public sealed class NavMeshModifier : Component
{
    public int area;
    public bool ignoreFromBuild;
}
