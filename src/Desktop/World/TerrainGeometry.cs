using System.Numerics;
using Hollowtown.Engine;
using RayColor = Raylib_cs.Color;

namespace Hollowtown.Desktop.World;

/// <summary>One piece of a terrain's drawing and the world box it fills, for culling by distance.</summary>
internal sealed record TerrainPiece(MeshData Mesh, Bounds Bounds);

/// <summary>A part of a tree's template: which primitive, where relative to the tree's root, and in what colour.</summary>
internal readonly record struct TreePart(PrimitiveMesh Mesh, Matrix4x4 Local, Engine.Color Color);

/// <summary>
/// Turns a terrain's data into meshes in world space: the height field in square chunks coloured by its blended
/// texture layers, grass tufts per detail patch, and trees baked from their templates' parts.
/// </summary>
internal static class TerrainGeometry
{
    public const int ChunkCells = 64;

    /// <summary>At most this many tufts stand in one detail cell, before the quality share thins them.</summary>
    public const int MaxTuftsPerCell = 2;

    private static readonly Engine.Color bareGround = new(0.42f, 0.39f, 0.31f);

    public static List<TerrainPiece> Ground(TerrainData data, Vector3 corner)
    {
        var cells = data.HeightmapResolution - 1;
        var pieces = new List<TerrainPiece>();
        for (var z0 = 0; z0 < cells; z0 += ChunkCells)
        {
            for (var x0 = 0; x0 < cells; x0 += ChunkCells)
                pieces.Add(GroundChunk(data, corner, x0, z0, Math.Min(ChunkCells, cells - x0), Math.Min(ChunkCells, cells - z0)));
        }
        return pieces;
    }

    /// <summary>The colour of a sample: the layers' colours by the weights of its texture cell, bare ground where none are set.</summary>
    public static Engine.Color GroundColor(TerrainData data, int x, int z)
    {
        var layers = data.TerrainLayers;
        if (layers.Length == 0)
            return bareGround;
        var cells = data.HeightmapResolution - 1;
        var res = data.AlphamapResolution;
        var ax = Math.Min(res - 1, x * res / Math.Max(1, cells));
        var az = Math.Min(res - 1, z * res / Math.Max(1, cells));
        var weights = data.GetAlphamaps(ax, az, 1, 1);
        var (r, g, b, total) = (0f, 0f, 0f, 0f);
        for (var l = 0; l < layers.Length; l++)
        {
            var w = weights[0, 0, l];
            r += layers[l].color.R * w;
            g += layers[l].color.G * w;
            b += layers[l].color.B * w;
            total += w;
        }
        return total <= 1e-4f ? bareGround : new Engine.Color(r / total, g / total, b / total);
    }

    /// <summary>Grass tufts, one piece per detail patch that has any; a share below 1 thins them evenly.</summary>
    public static List<TerrainPiece> Grass(TerrainData data, Vector3 corner, float share, int seed)
    {
        var pieces = new List<TerrainPiece>();
        var prototypes = data.DetailPrototypes;
        if (prototypes.Length == 0 || share <= 0f)
            return pieces;
        // a piece stays far below the vertex limit whatever the patch size
        var patch = Math.Min(data.DetailResolutionPerPatch, 16);
        var layers = Enumerable.Range(0, prototypes.Length).Select(l => data.GetDetailLayer(0, 0, data.DetailWidth, data.DetailHeight, l)).ToArray();
        var cell = new Vector2(data.Size.X / data.DetailWidth, data.Size.Z / data.DetailHeight);
        var random = new Random(seed);
        for (var pz = 0; pz < data.DetailHeight; pz += patch)
        {
            for (var px = 0; px < data.DetailWidth; px += patch)
            {
                var mesh = new MeshData();
                for (var z = pz; z < Math.Min(pz + patch, data.DetailHeight); z++)
                {
                    for (var x = px; x < Math.Min(px + patch, data.DetailWidth); x++)
                    {
                        for (var l = 0; l < layers.Length; l++)
                        {
                            var tufts = Math.Min(layers[l][z, x], MaxTuftsPerCell) * share;
                            var whole = (int)tufts + (random.NextSingle() < tufts - (int)tufts ? 1 : 0);
                            for (var t = 0; t < whole; t++)
                                Tuft(mesh, data, corner, prototypes[l], (x + random.NextSingle()) * cell.X, (z + random.NextSingle()) * cell.Y, random);
                        }
                    }
                }
                if (mesh.VertexCount == 0)
                    continue;
                var min = corner + new Vector3(px * cell.X, 0f, pz * cell.Y);
                var max = corner + new Vector3(Math.Min(px + patch, data.DetailWidth) * cell.X, data.Size.Y + 1f, Math.Min(pz + patch, data.DetailHeight) * cell.Y);
                pieces.Add(new TerrainPiece(mesh, Bounds.FromMinMax(min, max)));
            }
        }
        return pieces;
    }

    /// <summary>Every tree baked from its kind's parts, tinted, scaled and turned as the instance says; split at the vertex limit.</summary>
    public static List<TerrainPiece> Trees(TerrainData data, Vector3 corner, IReadOnlyList<IReadOnlyList<TreePart>> kinds)
    {
        var pieces = new List<TerrainPiece>();
        var mesh = new MeshData();
        var bounds = default(Bounds?);
        foreach (var tree in data.TreeInstances)
        {
            if (tree.PrototypeIndex < 0 || tree.PrototypeIndex >= kinds.Count)
                continue;
            var parts = kinds[tree.PrototypeIndex];
            var needed = parts.Sum(p => PrimitiveGeometry.VertexCount(p.Mesh));
            if (mesh.VertexCount + needed > MeshData.MaxVertices)
            {
                pieces.Add(new TerrainPiece(mesh, bounds!.Value));
                (mesh, bounds) = (new MeshData(), null);
            }
            var root = corner + tree.Position * data.Size;
            var placement = Matrix4x4.CreateScale(tree.WidthScale, tree.HeightScale, tree.WidthScale)
                * Matrix4x4.CreateRotationY(tree.Rotation) * Matrix4x4.CreateTranslation(root);
            foreach (var part in parts)
                PrimitiveGeometry.Append(mesh, part.Mesh, part.Local * placement, Rendering.RaylibConvert.Color(part.Color * tree.Color));
            var reach = new Vector3(3f * tree.WidthScale, 0f, 3f * tree.WidthScale);
            var box = Bounds.FromMinMax(root - reach, root + reach + new Vector3(0f, 8f * tree.HeightScale, 0f));
            bounds = bounds is { } b ? b.Encapsulate(box) : box;
        }
        if (mesh.VertexCount > 0)
            pieces.Add(new TerrainPiece(mesh, bounds!.Value));
        return pieces;
    }

    private static TerrainPiece GroundChunk(TerrainData data, Vector3 corner, int x0, int z0, int width, int length)
    {
        var mesh = new MeshData();
        var cells = data.HeightmapResolution - 1;
        var step = new Vector2(data.Size.X / cells, data.Size.Z / cells);
        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        for (var z = z0; z <= z0 + length; z++)
        {
            for (var x = x0; x <= x0 + width; x++)
            {
                var height = data.GetHeight(x, z);
                low = MathF.Min(low, height);
                high = MathF.Max(high, height);
                var normal = data.GetInterpolatedNormal((float)x / cells, (float)z / cells);
                mesh.AddVertex(corner + new Vector3(x * step.X, height, z * step.Y), normal, Rendering.RaylibConvert.Color(GroundColor(data, x, z)));
            }
        }
        var row = width + 1;
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var i00 = z * row + x;
                // the same diagonal as the height sampling, from the low corner to the high one
                mesh.AddTriangle(i00, i00 + 1, i00 + row + 1);
                mesh.AddTriangle(i00, i00 + row + 1, i00 + row);
            }
        }
        var min = corner + new Vector3(x0 * step.X, low, z0 * step.Y);
        var max = corner + new Vector3((x0 + width) * step.X, high, (z0 + length) * step.Y);
        return new TerrainPiece(mesh, Bounds.FromMinMax(min, max));
    }

    /// <summary>Two crossed blades of grass, drawn from both sides.</summary>
    private static void Tuft(MeshData mesh, TerrainData data, Vector3 corner, DetailPrototype kind, float x, float z, Random random)
    {
        var ground = corner + new Vector3(x, data.GetInterpolatedHeight(x / data.Size.X, z / data.Size.Z), z);
        var height = kind.minHeight + (kind.maxHeight - kind.minHeight) * random.NextSingle();
        var color = Rendering.RaylibConvert.Color(Engine.Color.Lerp(kind.healthyColor, kind.dryColor, random.NextSingle()));
        var turn = random.NextSingle() * MathF.PI;
        for (var blade = 0; blade < 2; blade++)
        {
            var angle = turn + blade * MathF.PI * 0.5f;
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (height * 0.35f);
            var first = mesh.AddVertex(ground - side, Vector3.UnitY, color);
            mesh.AddVertex(ground + side, Vector3.UnitY, color);
            mesh.AddVertex(ground + side * 0.3f + new Vector3(0f, height, 0f), Vector3.UnitY, color);
            mesh.AddVertex(ground - side * 0.3f + new Vector3(0f, height, 0f), Vector3.UnitY, color);
            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first, first + 2, first + 3);
        }
    }
}
