using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>The data of the terrain the generators shape; without one they have nothing to act on and say so.</summary>
internal static class ActiveTerrainData
{
    public static TerrainData? Find(string generator)
    {
        var data = Terrain.ActiveTerrain?.terrainData;
        if (data is null)
            Log.Warning("{0}: there is no active terrain to generate on", generator);
        return data;
    }

    /// <summary>A uniform random number between two bounds.</summary>
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
