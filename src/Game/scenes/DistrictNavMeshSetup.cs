using Hollowtown.Engine;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the navigation mesh once its district is activated: while a scene is built its objects are inactive, so
/// a mesh built then would hold none of the district's ground, roads or buildings.
/// </summary>
public sealed class DistrictNavMeshSetup : Component
{
    protected override void Start() => NavMesh.Build();
}
