using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// A terrain's shape and cover: a square height field (normalised heights times the size's Y), texture layers with a weight
/// per cell and layer, detail (grass) layers with a count per cell, and tree kinds with their instances.
/// Sample and cell indices run along X first, then Z; arrays are indexed [z, x].
/// </summary>
public sealed class TerrainData
{
    private float[,] heights = new float[33, 33];
    private float[,,] alphamaps = new float[32, 32, 0];
    private readonly List<int[,]> detailLayers = [];
    private TerrainLayer[] layers = [];
    private DetailPrototype[] details = [];
    private TreePrototype[] trees = [];
    private TreeInstance[] instances = [];
    private int alphamapCells = 32;
    private Vector3 extent = new(32f, 10f, 32f);

    /// <summary>Counts every change, so drawers know when to rebuild what they made of the data.</summary>
    public int Version { get; private set; }

    /// <summary>Samples along each side; setting it clears the heights.</summary>
    public int HeightmapResolution
    {
        get => heights.GetLength(0);
        set
        {
            var samples = Math.Max(2, value);
            heights = new float[samples, samples];
            Changed();
        }
    }

    /// <summary>The world extent: width along X, the height of a normalised 1, length along Z.</summary>
    public Vector3 Size
    {
        get => extent;
        set
        {
            extent = Vector3.Max(value, new Vector3(0.001f));
            Changed();
        }
    }

    /// <summary>Cells along each side of the texture weights; setting it clears them.</summary>
    public int AlphamapResolution
    {
        get => alphamapCells;
        set
        {
            alphamapCells = Math.Max(1, value);
            alphamaps = new float[alphamapCells, alphamapCells, layers.Length];
            Changed();
        }
    }

    public int AlphamapLayers => layers.Length;

    /// <summary>The texture layers; setting them clears the weights.</summary>
    public TerrainLayer[] TerrainLayers
    {
        get => layers;
        set
        {
            layers = value ?? [];
            alphamaps = new float[alphamapCells, alphamapCells, layers.Length];
            Changed();
        }
    }

    public int DetailWidth { get; private set; } = 32;

    public int DetailHeight { get; private set; } = 32;

    public int DetailResolutionPerPatch { get; private set; } = 8;

    /// <summary>The grass kinds; one count layer each, cleared when they are set.</summary>
    public DetailPrototype[] DetailPrototypes
    {
        get => details;
        set
        {
            details = value ?? [];
            ResetDetailLayers();
        }
    }

    public TreePrototype[] TreePrototypes
    {
        get => trees;
        set
        {
            trees = value ?? [];
            Changed();
        }
    }

    public TreeInstance[] TreeInstances
    {
        get => instances;
        set
        {
            instances = value ?? [];
            Changed();
        }
    }

    public int TreeInstanceCount => instances.Length;

    /// <summary>Sets the detail grid and how many of its cells make one drawn patch; clears the counts.</summary>
    public void SetDetailResolution(int detailResolution, int resolutionPerPatch)
    {
        DetailWidth = DetailHeight = Math.Max(1, detailResolution);
        DetailResolutionPerPatch = Math.Clamp(resolutionPerPatch, 1, DetailWidth);
        ResetDetailLayers();
    }

    /// <summary>The world height of one sample above the terrain's base.</summary>
    public float GetHeight(int x, int z)
    {
        var last = HeightmapResolution - 1;
        return heights[Math.Clamp(z, 0, last), Math.Clamp(x, 0, last)] * extent.Y;
    }

    /// <summary>A block of normalised heights starting at a sample, indexed [z, x].</summary>
    public float[,] GetHeights(int xBase, int zBase, int width, int length)
    {
        var block = new float[length, width];
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
                block[z, x] = heights[zBase + z, xBase + x];
        }
        return block;
    }

    /// <summary>Writes normalised heights, indexed [z, x], from a sample on; values are kept within 0..1 and the terrain.</summary>
    public void SetHeights(int xBase, int zBase, float[,] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var samples = HeightmapResolution;
        var length = Math.Min(values.GetLength(0), samples - zBase);
        var width = Math.Min(values.GetLength(1), samples - xBase);
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
                heights[zBase + z, xBase + x] = Math.Clamp(values[z, x], 0f, 1f);
        }
        Changed();
    }

    /// <summary>The world height at normalised coordinates, read from the two triangles of its grid square.</summary>
    public float GetInterpolatedHeight(float x, float z)
    {
        var last = HeightmapResolution - 1;
        var gx = Math.Clamp(x, 0f, 1f) * last;
        var gz = Math.Clamp(z, 0f, 1f) * last;
        var ix = Math.Min((int)gx, last - 1);
        var iz = Math.Min((int)gz, last - 1);
        var fx = gx - ix;
        var fz = gz - iz;
        var h00 = heights[iz, ix];
        var h11 = heights[iz + 1, ix + 1];
        var h = fx >= fz
            ? h00 + (heights[iz, ix + 1] - h00) * fx + (h11 - heights[iz, ix + 1]) * fz
            : h00 + (heights[iz + 1, ix] - h00) * fz + (h11 - heights[iz + 1, ix]) * fx;
        return h * extent.Y;
    }

    /// <summary>The upward surface normal at normalised coordinates, from the height differences around the point.</summary>
    public Vector3 GetInterpolatedNormal(float x, float z)
    {
        var last = HeightmapResolution - 1;
        var step = 1f / last;
        var dx = (GetInterpolatedHeight(x + step, z) - GetInterpolatedHeight(x - step, z)) / (2f * step * extent.X);
        var dz = (GetInterpolatedHeight(x, z + step) - GetInterpolatedHeight(x, z - step)) / (2f * step * extent.Z);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>The slope at normalised coordinates in degrees: 0 on the flat, towards 90 on a wall.</summary>
    public float GetSteepness(float x, float z) => MathF.Acos(Math.Clamp(GetInterpolatedNormal(x, z).Y, -1f, 1f)) * Mathf.Rad2Deg;

    /// <summary>A block of texture weights starting at a cell, indexed [z, x, layer].</summary>
    public float[,,] GetAlphamaps(int xBase, int zBase, int width, int length)
    {
        var block = new float[length, width, layers.Length];
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var l = 0; l < layers.Length; l++)
                    block[z, x, l] = alphamaps[zBase + z, xBase + x, l];
            }
        }
        return block;
    }

    /// <summary>Writes texture weights, indexed [z, x, layer], from a cell on; the layer count must be the terrain's.</summary>
    public void SetAlphamaps(int xBase, int zBase, float[,,] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        if (weights.GetLength(2) != layers.Length)
            throw new ArgumentException("The weights must have one value per texture layer.", nameof(weights));
        var length = Math.Min(weights.GetLength(0), alphamapCells - zBase);
        var width = Math.Min(weights.GetLength(1), alphamapCells - xBase);
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var l = 0; l < layers.Length; l++)
                    alphamaps[zBase + z, xBase + x, l] = weights[z, x, l];
            }
        }
        Changed();
    }

    /// <summary>The counts of one detail layer in a block of cells, indexed [z, x].</summary>
    public int[,] GetDetailLayer(int xBase, int zBase, int width, int length, int layer)
    {
        var source = detailLayers[layer];
        var block = new int[length, width];
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
                block[z, x] = source[zBase + z, xBase + x];
        }
        return block;
    }

    public void SetDetailLayer(int xBase, int zBase, int layer, int[,] counts)
    {
        ArgumentNullException.ThrowIfNull(counts);
        var target = detailLayers[layer];
        var length = Math.Min(counts.GetLength(0), DetailHeight - zBase);
        var width = Math.Min(counts.GetLength(1), DetailWidth - xBase);
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
                target[zBase + z, xBase + x] = Math.Max(0, counts[z, x]);
        }
        Changed();
    }

    private void ResetDetailLayers()
    {
        detailLayers.Clear();
        foreach (var _ in details)
            detailLayers.Add(new int[DetailHeight, DetailWidth]);
        Changed();
    }

    private void Changed() => Version++;
}
