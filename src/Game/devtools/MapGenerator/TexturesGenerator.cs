/*
 * Assigns the configured texture layers to the active terrain and fills its weight map. Generate
 * turns each entry into a terrain layer, then has Weights compute a weight per cell and layer from
 * the height or slope curves. It reads heights, slopes and grid sizes from the terrain, so the
 * heights must be made first. Clear takes the same path with an emptied list.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>One texture layer to paint: what it looks like and whether it follows the height or the slope.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The designers' texture entries keep the name they were made under.")]
public sealed class _Texture
{
    public const int ByHeight = 0;
    public const int BySlope = 1;

    public string Texture = "";
    public Color Color = Color.White;
    public Vector2 Tilesize = Vector2.One;
    public int Type = ByHeight;
    public ValueCurve HeightCurve = Constant();
    public ValueCurve AngleCurve = Constant();

    /// <summary>
    /// Gives 1 at both ends, so a layer with untouched curves fully covers those before it.
    /// </summary>
    private static ValueCurve Constant()
    {
        var curve = new ValueCurve();
        curve.AddKey(0f, 1f);
        curve.AddKey(1f, 1f);
        return curve;
    }
}

/// <summary>Paints the active terrain's texture layers by height or slope, each layer over the ones before it.</summary>
public sealed class TexturesGenerator : Component, IGenerator
{
    public List<_Texture>? textures = [];

    public void Generate()
    {
        if (textures is null)
            throw new InvalidOperationException("Textures list not setted");
        if (ActiveTerrainData.Find(nameof(TexturesGenerator)) is not { } data)
            return;
        data.TerrainLayers = textures.Select(t => new TerrainLayer { diffuseTexture = t.Texture, color = t.Color, tileSize = t.Tilesize }).ToArray();
        var resolution = data.AlphamapResolution;
        // A mismatch is only logged; painting goes on at the terrain's own resolution.
        if ((int)data.Size.X != resolution)
            Log.Error("terrainData.alphamapResolution must fit terrain size");
        data.SetAlphamaps(0, 0, Weights(data, textures));
    }

    public void Clear()
    {
        // Empties the list itself, so the configured entries are gone afterwards.
        textures?.Clear();
        Generate();
    }

    /// <summary>The weights of every cell, [z, x, layer]: later layers scale the earlier ones by what they leave.</summary>
    public static float[,,] Weights(TerrainData data, IReadOnlyList<_Texture> layers)
    {
        var resolution = data.AlphamapResolution;
        var samples = (float)data.HeightmapResolution;
        var weights = new float[resolution, resolution, layers.Count];
        for (var y = 0; y < resolution; y++)
        {
            for (var x = 0; x < resolution; x++)
            {
                var height = data.GetHeight(x, y);
                var slope = data.GetSteepness(x / samples, y / samples);
                for (var j = 0; j < layers.Count; j++)
                {
                    var layer = layers[j];
                    // Both inputs are scaled to 0..1 for the curves: a slope of 45 degrees gives
                    // 0.5, as does a height of 5 on a terrain 10 high.
                    var w = layer.Type == _Texture.BySlope ? layer.AngleCurve.Evaluate(slope / 90f) : layer.HeightCurve.Evaluate(height / data.Size.Y);
                    w = Math.Clamp(w, 0f, 1f);
                    // Curve weights of 1, 0.5 and 0.5 end as 0.25, 0.25 and 0.5. Once a layer has
                    // had weight 1, the cell's sum stays 1 through the layers after it.
                    for (var k = 0; k < j; k++)
                        weights[y, x, k] *= 1f - w;
                    weights[y, x, j] = w;
                }
            }
        }
        return weights;
    }
}
