/*
 * Plants one candidate tree per alphamap cell of the active terrain. Generate hands the templates
 * to the terrain data, tests each cell and collects the positions that pass, then turns them into
 * instances through Instance, which draws a template and a tint for each. Clear empties both lists
 * again.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>Scatters trees from the templates over the active terrain where the noise, the slope, the height and chance allow.</summary>
public sealed class TreeGenerator : ScatterSettings, IGenerator
{
    public float Density = 0.5f;
    public List<string> TreePrototypes = [];

    public void Generate()
    {
        RandomizeOffset();
        if (ActiveTerrainData.Find(nameof(TreeGenerator)) is not { } data)
            return;
        // An instance names its template by its index in this array, so both must come from the
        // same list in the same order.
        data.TreePrototypes = TreePrototypes.Select(t => new TreePrototype { prefab = t }).ToArray();
        var grid = data.AlphamapResolution;
        var noise = Noise(grid);
        var kept = new List<Vector3>();
        for (var i = 0; i < grid; i++)
        {
            for (var j = 0; j < grid; j++)
            {
                var height = data.GetHeight(i, j);
                // Shifts the sample by up to a cell either way and scales it to a share of the
                // terrain: on a grid of 100, cell 50 lands between 0.49 and 0.51.
                var x = (i + Random.Between(-1f, 1f)) / grid;
                var z = (j + Random.Between(-1f, 1f)) / grid;
                var steepness = data.GetSteepness(x, z);
                var chance = Random.NextSingle();
                // With Density 0.5 a draw of 0.3 goes on to Grows and one of 0.7 does not.
                if (Density > chance && Grows(noise[i, j], steepness, height))
                    kept.Add(new Vector3(x, height / data.Size.Y, z));
            }
        }
        // without a template there is no kind to draw
        var trees = TreePrototypes.Count == 0 ? [] : kept.Select(Instance).ToArray();
        data.TreeInstances = trees;
        Log.Info("{0} trees were created", trees.Length);
    }

    public void Clear()
    {
        if (Terrain.ActiveTerrain?.terrainData is not { } data)
            return;
        data.TreeInstances = [];
        data.TreePrototypes = [];
    }

    private TreeInstance Instance(Vector3 position)
    {
        // Needs at least one template, which Generate checks before it calls.
        var kind = Random.Next(0, TreePrototypes.Count);
        var tint = new Color(Tint(Random.Next(100, 255)), Tint(Random.Next(100, 255)), Tint(Random.Next(100, 255)));
        return new TreeInstance(position, kind, tint, Color.White, 1f + Random.Between(-0.25f, 0.5f), 1f + Random.Between(-0.5f, 0.25f), 0f);
    }

    /// <summary>Spreads 100..254 over 0.8..1, so a tint varies a template's colours without turning them.</summary>
    public static float Tint(int value) => 0.8f + 0.2f * (value - 100) / 154f;
}
