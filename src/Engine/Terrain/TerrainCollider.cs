namespace Hollowtown.Engine;

/// <summary>The solid surface of a terrain's height field, for rays, sweeps, overlaps and character movers.</summary>
public sealed class TerrainCollider : Collider
{
    public TerrainData? terrainData;

    internal override WorldShape ComputeShape()
    {
        var data = terrainData ?? GetComponent<Terrain>()?.terrainData ?? new TerrainData();
        return WorldShape.Field(Transform.Position, data);
    }
}
