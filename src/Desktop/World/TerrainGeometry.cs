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
    public const int ChunkCells = 32;

    /// <summary>Trees are baked in squares this many cells across, small enough for culling to skip most of them.</summary>
    public const int TreeSquareCells = 32;

    /// <summary>Beyond this many metres from the eye a tree's round parts cover few enough pixels for the coarse tessellation.</summary>
    public const float CoarseTreeDistance = 60f;

    /// <summary>At most this many tufts stand in one detail cell, before the quality share thins them.</summary>
    public const int MaxTuftsPerCell = 2;

    /// <summary>A tuft's vertices, which are also its indices: two blades of one triangle each.</summary>
    public const int TuftVertices = 6;

    private static readonly Engine.Color bareGround = new(0.42f, 0.39f, 0.31f);

    /// <summary>The sample steps of the ground's levels of detail, finest first.</summary>
    public static readonly IReadOnlyList<int> GroundSteps = [1, 2, 4];

    /// <summary>
    /// The height field in square chunks, sampling every step-th height; every level cuts the same chunks in the same
    /// order, and each chunk hangs a skirt below its inner edges that hides the cracks against a neighbour of another level.
    /// </summary>
    public static List<TerrainPiece> Ground(TerrainData data, Vector3 corner, int step = 1)
    {
        var cells = data.HeightmapResolution - 1;
        var pieces = new List<TerrainPiece>();
        for (var z0 = 0; z0 < cells; z0 += ChunkCells)
        {
            for (var x0 = 0; x0 < cells; x0 += ChunkCells)
                pieces.Add(GroundChunk(data, corner, x0, z0, Math.Min(ChunkCells, cells - x0), Math.Min(ChunkCells, cells - z0), step));
        }
        return pieces;
    }

    /// <summary>Which of the ground's levels a chunk this far from the eye is drawn with.</summary>
    public static int GroundLevel(float distance, float chunkSize) =>
        distance < chunkSize ? 0 : distance < chunkSize * 2.5f ? 1 : GroundSteps.Count - 1;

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

    /// <summary>
    /// Every tree baked from its kind's parts, tinted, scaled and turned as the instance says; one piece per square of the
    /// field, so pieces out of view or beyond the tree distance are skipped, split at the vertex limit. Pieces are cut by
    /// the fine tessellation's counts whatever the tessellation, so the fine and coarse bakes hold the same trees piece by piece.
    /// </summary>
    public static List<TerrainPiece> Trees(TerrainData data, Vector3 corner, IReadOnlyList<IReadOnlyList<TreePart>> kinds, Tessellation cut)
    {
        var pieces = new List<TerrainPiece>();
        var squares = Math.Max(1, (data.HeightmapResolution - 1 + TreeSquareCells - 1) / TreeSquareCells);
        var bySquare = data.TreeInstances
            .Where(t => t.PrototypeIndex >= 0 && t.PrototypeIndex < kinds.Count)
            .GroupBy(t => Square(t.Position.X, squares) + Square(t.Position.Z, squares) * squares)
            .OrderBy(g => g.Key);
        foreach (var square in bySquare)
        {
            var mesh = new MeshData();
            var (used, bounds) = (0, default(Bounds?));
            foreach (var tree in square)
            {
                var parts = kinds[tree.PrototypeIndex];
                var needed = parts.Sum(p => PrimitiveGeometry.VertexCount(p.Mesh, Tessellation.Fine));
                if (used + needed > MeshData.MaxVertices)
                {
                    pieces.Add(new TerrainPiece(mesh, bounds!.Value));
                    (mesh, used, bounds) = (new MeshData(), 0, null);
                }
                used += needed;
                var root = corner + tree.Position * data.Size;
                var placement = Matrix4x4.CreateScale(tree.WidthScale, tree.HeightScale, tree.WidthScale)
                    * Matrix4x4.CreateRotationY(tree.Rotation) * Matrix4x4.CreateTranslation(root);
                foreach (var part in parts)
                    PrimitiveGeometry.Append(mesh, part.Mesh, part.Local * placement, Rendering.RaylibConvert.Color(part.Color * tree.Color), cut);
                var reach = new Vector3(3f * tree.WidthScale, 0f, 3f * tree.WidthScale);
                var box = Bounds.FromMinMax(root - reach, root + reach + new Vector3(0f, 8f * tree.HeightScale, 0f));
                bounds = bounds is { } b ? b.Encapsulate(box) : box;
            }
            if (mesh.VertexCount > 0)
                pieces.Add(new TerrainPiece(mesh, bounds!.Value));
        }
        return pieces;
    }

    private static int Square(float normalized, int squares) => Math.Clamp((int)(normalized * squares), 0, squares - 1);

    private static TerrainPiece GroundChunk(TerrainData data, Vector3 corner, int x0, int z0, int width, int length, int step)
    {
        var mesh = new MeshData();
        var cells = data.HeightmapResolution - 1;
        var size = new Vector2(data.Size.X / cells, data.Size.Z / cells);
        var xs = Samples(x0, width, step);
        var zs = Samples(z0, length, step);
        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        for (var z = z0; z <= z0 + length; z++)
        {
            for (var x = x0; x <= x0 + width; x++)
            {
                low = MathF.Min(low, data.GetHeight(x, z));
                high = MathF.Max(high, data.GetHeight(x, z));
            }
        }
        int Vertex(int x, int z) => mesh.AddVertex(corner + new Vector3(x * size.X, data.GetHeight(x, z), z * size.Y),
            data.GetInterpolatedNormal((float)x / cells, (float)z / cells), Rendering.RaylibConvert.Color(GroundColor(data, x, z)));
        foreach (var z in zs)
        {
            foreach (var x in xs)
                Vertex(x, z);
        }
        var row = xs.Count;
        for (var j = 0; j + 1 < zs.Count; j++)
        {
            for (var i = 0; i + 1 < row; i++)
            {
                var i00 = j * row + i;
                // the same diagonal as the height sampling, from the low corner to the high one
                mesh.AddTriangle(i00, i00 + 1, i00 + row + 1);
                mesh.AddTriangle(i00, i00 + row + 1, i00 + row);
            }
        }
        var depth = SkirtDepth(data, x0, z0, width, length);
        if (z0 > 0)
            Skirt(mesh, [.. xs.Select(x => (x, z0))], depth, Vertex);
        if (z0 + length < cells)
            Skirt(mesh, [.. xs.Select(x => (x, z0 + length))], depth, Vertex);
        if (x0 > 0)
            Skirt(mesh, [.. zs.Select(z => (x0, z))], depth, Vertex);
        if (x0 + width < cells)
            Skirt(mesh, [.. zs.Select(z => (x0 + width, z))], depth, Vertex);
        var min = corner + new Vector3(x0 * size.X, low - depth, z0 * size.Y);
        var max = corner + new Vector3((x0 + width) * size.X, high, (z0 + length) * size.Y);
        return new TerrainPiece(mesh, Bounds.FromMinMax(min, max));
    }

    /// <summary>The sample indices from start to start + length every step, the last one always included.</summary>
    private static List<int> Samples(int start, int length, int step)
    {
        var samples = new List<int>();
        for (var i = start; i < start + length; i += step)
            samples.Add(i);
        samples.Add(start + length);
        return samples;
    }

    /// <summary>
    /// How far a skirt hangs: twice the most any level's edge strays from the full heights along the chunk's border
    /// (two neighbours may stray opposite ways), and a little more.
    /// </summary>
    private static float SkirtDepth(TerrainData data, int x0, int z0, int width, int length)
    {
        var worst = 0f;
        foreach (var step in GroundSteps)
        {
            worst = MathF.Max(worst, EdgeError(i => data.GetHeight(x0 + i, z0), width, step));
            worst = MathF.Max(worst, EdgeError(i => data.GetHeight(x0 + i, z0 + length), width, step));
            worst = MathF.Max(worst, EdgeError(i => data.GetHeight(x0, z0 + i), length, step));
            worst = MathF.Max(worst, EdgeError(i => data.GetHeight(x0 + width, z0 + i), length, step));
        }
        return worst * 2f + 0.05f;
    }

    private static float EdgeError(Func<int, float> height, int length, int step)
    {
        var worst = 0f;
        for (var a = 0; a < length; a += step)
        {
            var b = Math.Min(a + step, length);
            for (var i = a + 1; i < b; i++)
                worst = MathF.Max(worst, MathF.Abs(height(i) - float.Lerp(height(a), height(b), (float)(i - a) / (b - a))));
        }
        return worst;
    }

    /// <summary>A strip hanging straight down from an edge of samples, faced both ways since either side may show through a crack.</summary>
    private static void Skirt(MeshData mesh, List<(int X, int Z)> edge, float depth, Func<int, int, int> vertex)
    {
        for (var i = 0; i + 1 < edge.Count; i++)
        {
            var a = vertex(edge[i].X, edge[i].Z);
            var b = vertex(edge[i + 1].X, edge[i + 1].Z);
            var c = mesh.AddVertex(mesh.Positions[b] - new Vector3(0f, depth, 0f), mesh.Normals[b], mesh.Colors[b]);
            var d = mesh.AddVertex(mesh.Positions[a] - new Vector3(0f, depth, 0f), mesh.Normals[a], mesh.Colors[a]);
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
            mesh.AddTriangle(a, c, b);
            mesh.AddTriangle(a, d, c);
        }
    }

    /// <summary>Two crossed blades of grass, each one pointed triangle, drawn from both sides.</summary>
    private static void Tuft(MeshData mesh, TerrainData data, Vector3 corner, DetailPrototype kind, float x, float z, Random random)
    {
        var ground = corner + new Vector3(x, data.GetInterpolatedHeight(x / data.Size.X, z / data.Size.Z), z);
        var height = kind.minHeight + (kind.maxHeight - kind.minHeight) * random.NextSingle();
        var color = Rendering.RaylibConvert.Color(Engine.Color.Lerp(kind.healthyColor, kind.dryColor, random.NextSingle()));
        var turn = random.NextSingle() * MathF.PI;
        for (var blade = 0; blade < 2; blade++)
        {
            var angle = turn + blade * MathF.PI * 0.5f;
            // as wide at the foot as the blade covers the same area as a four-cornered one
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (height * 0.45f);
            var first = mesh.AddVertex(ground - side, Vector3.UnitY, color);
            mesh.AddVertex(ground + side, Vector3.UnitY, color);
            mesh.AddVertex(ground + new Vector3(0f, height, 0f), Vector3.UnitY, color);
            mesh.AddTriangle(first, first + 1, first + 2);
        }
    }

    /// <summary>Every other tuft of a grass piece, for patches far enough that half the tufts read as the same lawn.</summary>
    public static MeshData EveryOtherTuft(MeshData grass)
    {
        var half = new MeshData();
        for (var first = 0; first < grass.VertexCount; first += TuftVertices * 2)
        {
            var start = half.VertexCount;
            for (var v = first; v < first + TuftVertices; v++)
                half.AddVertex(grass.Positions[v], grass.Normals[v], grass.Colors[v]);
            for (var i = first; i < first + TuftVertices; i++)
                half.Indices.Add((ushort)(grass.Indices[i] - first + start));
        }
        return half;
    }
}
