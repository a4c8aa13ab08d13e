using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>Grows one grass layer per texture on the active terrain where the noise, the slope and the height allow.</summary>
public sealed class GrassGenerator : ScatterSettings, IGenerator
{
    public int Density = 10;
    public List<string> GrassTextures = [];

    public void Generate()
    {
        RandomizeOffset();
        if (ActiveTerrainData.Find(nameof(GrassGenerator)) is not { } data)
            return;
        data.DetailPrototypes = GrassTextures.Select(t => new DetailPrototype { prototypeTexture = t }).ToArray();
        var noise = Noise(data.DetailWidth);
        // the texture grid and the detail grid are one size after the heights; a larger one is read only where both are
        var grid = Math.Min(data.AlphamapResolution, data.DetailWidth);
        for (var layer = 0; layer < GrassTextures.Count; layer++)
        {
            var counts = new int[grid, grid];
            for (var i = 0; i < grid; i++)
            {
                for (var j = 0; j < grid; j++)
                {
                    var height = data.GetHeight(i, j);
                    var steepness = data.GetSteepness((i + Random.Between(-1f, 1f)) / grid, (j + Random.Between(-1f, 1f)) / grid);
                    counts[j, i] = Grows(noise[i, j], steepness, height) ? Density : 0;
                }
            }
            data.SetDetailLayer(0, 0, layer, counts);
        }
    }

    public void Clear()
    {
        if (Terrain.ActiveTerrain?.terrainData is { } data)
            data.DetailPrototypes = [];
    }
}
