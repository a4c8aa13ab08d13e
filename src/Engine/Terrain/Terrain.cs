using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Shows a terrain's data at its object's position (terrains never turn or scale); the first enabled one is the active terrain.</summary>
public sealed class Terrain : Component
{
    private static readonly List<Terrain> enabled = [];

    public TerrainData terrainData = new();

    /// <summary>Grass drawn up to this distance from the eye.</summary>
    public float detailObjectDistance = 40f;

    /// <summary>Trees drawn up to this distance from the eye.</summary>
    public float treeDistance = 400f;

    public static Terrain? ActiveTerrain => enabled.Count > 0 ? enabled[0] : null;

    public static IReadOnlyList<Terrain> ActiveTerrains => enabled;

    /// <summary>The world height of the surface under a world point (the terrain's own base included).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var origin = Transform.Position;
        var size = terrainData.Size;
        return origin.Y + terrainData.GetInterpolatedHeight((worldPosition.X - origin.X) / size.X, (worldPosition.Z - origin.Z) / size.Z);
    }

    public Vector3 GetPosition() => Transform.Position;

    protected override void OnEnable()
    {
        if (!enabled.Contains(this))
            enabled.Add(this);
    }

    protected override void OnDisable() => enabled.Remove(this);

    internal static void Reset() => enabled.Clear();
}
