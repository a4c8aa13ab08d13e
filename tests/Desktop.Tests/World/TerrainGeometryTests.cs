/*
 * Checks the meshes made from terrain data: ground chunks, ground colours, grass and trees. Each
 * test fills a small square field from Field, calls one builder of TerrainGeometry, and counts
 * vertices, triangles or covered area in the pieces it returns. The pieces also have to stay under
 * the vertex limit, keep to their place on the field, and match between their fine and coarse
 * forms.
 */
using System.Numerics;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.Tests.World;

public sealed class TerrainGeometryTests
{
    /// <summary>
    /// Each square is one metre wide, so cell numbers and metres agree. The heights sit on the
    /// corners of the squares, which takes one sample more than there are cells.
    /// </summary>
    private static TerrainData Field(int cells)
    {
        var data = new TerrainData { HeightmapResolution = cells + 1, Size = new Vector3(cells, 10f, cells), AlphamapResolution = cells };
        data.SetDetailResolution(cells, 8);
        return data;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Ground_IsCutIntoChunksUnderTheIndexLimit_EveryLevelCoveringEverySquare(int step)
    {
        var data = Field(256);
        // The fixed seed gives the same heights on each run.
        var random = new Random(3);
        var heights = new float[257, 257];
        for (var z = 0; z < 257; z++)
        {
            for (var x = 0; x < 257; x++)
                heights[z, x] = random.NextSingle();
        }
        data.SetHeights(0, 0, heights);

        var pieces = TerrainGeometry.Ground(data, new Vector3(-128f, 0f, -128f), step);

        // The number of chunks does not depend on the step: 65536 squares over 64 chunks come to
        // 1024 squares each.
        Assert.Equal(64, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Mesh.VertexCount <= MeshData.MaxVertices));
        // the ground's own triangles lie across the field; the skirts' stand on edge and cover nothing from above
        Assert.Equal(256f * 256f, pieces.Sum(p => FloorArea(p.Mesh)), 0.5f);
        // Two triangles cover each square of step by step cells, so step 4 leaves 8192. The area
        // threshold leaves out the upright skirts.
        Assert.Equal(256 * 256 * 2 / (step * step), pieces.Sum(p => Triangles(p.Mesh).Count(t => t.Area > 1e-6f)));
        Assert.Equal(-128f, pieces.Min(p => p.Bounds.Min.X));
        Assert.Equal(128f, pieces.Max(p => p.Bounds.Max.Z));
        // The random heights are never negative, so only a skirt can reach below zero.
        Assert.All(pieces, p => Assert.True(p.Bounds.Min.Y < 0f, "a skirt hangs below the lowest height"));
    }

    [Theory]
    [InlineData(10f, 0)]
    [InlineData(100f, 1)]
    [InlineData(300f, 2)]
    public void GroundLevel_CoarsensWithDistance(float distance, int level) =>
        Assert.Equal(level, TerrainGeometry.GroundLevel(distance, 64f));

    private static float FloorArea(MeshData mesh) => Triangles(mesh).Sum(t => t.Area);

    /// <summary>
    /// Gives each triangle's area as seen from above, from the cross product of two sides in X and
    /// Z. Corners at (0,0), (1,0) and (0,1) give 0.5, and an upright triangle gives about 0. The
    /// absolute value makes the winding irrelevant.
    /// </summary>
    private static IEnumerable<(float Area, int First)> Triangles(MeshData mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var cross = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
            yield return (MathF.Abs(cross) * 0.5f, i);
        }
    }

    [Fact]
    public void GroundColour_BlendsTheLayersByWeight_AndIsBareWithoutWeights()
    {
        var data = Field(4);
        data.TerrainLayers = [new TerrainLayer { color = new Color(1f, 0f, 0f) }, new TerrainLayer { color = new Color(0f, 0f, 1f) }];
        // Read before any weights are set, so it can be compared with a cell that still has none
        // afterwards.
        var bare = TerrainGeometry.GroundColor(data, 0, 0);
        // The array holds one cell with two layers, so only cell 0,0 gets weights: a quarter red
        // and three quarters blue.
        data.SetAlphamaps(0, 0, new float[,,] { { { 0.25f, 0.75f } } });

        var blended = TerrainGeometry.GroundColor(data, 0, 0);

        Assert.Equal((0.25f, 0f, 0.75f), (blended.R, blended.G, blended.B));
        Assert.Equal(bare, TerrainGeometry.GroundColor(data, 3, 3));
    }

    [Theory]
    [InlineData(1f, 4 * 4 * TerrainGeometry.MaxTuftsPerCell)]
    [InlineData(0.5f, 4 * 4 * TerrainGeometry.MaxTuftsPerCell / 2)]
    [InlineData(0f, 0)]
    public void Grass_StandsInItsPatchesAndThinsWithTheQualityShare(float share, int tufts)
    {
        var data = Field(16);
        data.DetailPrototypes = [new DetailPrototype()];
        var counts = new int[4, 4];
        for (var z = 0; z < 4; z++)
        {
            for (var x = 0; x < 4; x++)
                counts[z, x] = 10;
        }
        // The patch covers cells 9 to 12 both ways. Its count of 10 in each cell has to come out
        // as MaxTuftsPerCell tufts at full share.
        data.SetDetailLayer(9, 9, 0, counts);

        var pieces = TerrainGeometry.Grass(data, Vector3.Zero, share, seed: 1);

        Assert.Equal(tufts * TerrainGeometry.TuftVertices, pieces.Sum(p => p.Mesh.VertexCount));
        // The bounds are wider than the patch, which leaves room for blades that lean out of their
        // cells.
        if (tufts > 0)
            Assert.All(pieces, p => Assert.True(p.Bounds.Min.X >= 8f && p.Bounds.Max.X <= 16f));
        foreach (var piece in pieces)
        {
            // the far level keeps tufts 0, 2, 4... whole, each triangle on its own corners
            var half = TerrainGeometry.EveryOtherTuft(piece.Mesh);
            // Rounds up, because tuft 0 is kept: of five tufts, 0, 2 and 4 remain, and (5 + 1) / 2
            // is 3.
            var kept = (piece.Mesh.VertexCount / TerrainGeometry.TuftVertices + 1) / 2;
            Assert.Equal(kept * TerrainGeometry.TuftVertices, half.Indices.Count);
            for (var i = 0; i < half.Indices.Count; i++)
            {
                // Turns a corner of the halved mesh into its corner in the full one: the second
                // tuft kept is tuft 2 of the source, with the same place inside the tuft.
                var source = i / TerrainGeometry.TuftVertices * 2 * TerrainGeometry.TuftVertices + i % TerrainGeometry.TuftVertices;
                Assert.Equal(piece.Mesh.Positions[piece.Mesh.Indices[source]], half.Positions[half.Indices[i]]);
            }
        }
    }

    [Fact]
    public void Trees_AreBakedFromTheirParts_AndSplitBeforeTheIndexLimit()
    {
        var data = Field(64);
        data.TreePrototypes = [new TreePrototype { prefab = "Tree" }];
        var parts = new List<TreePart> { new(PrimitiveMesh.Cylinder, Matrix4x4.Identity, Color.White), new(PrimitiveMesh.Sphere, Matrix4x4.CreateTranslation(0f, 2f, 0f), Color.Green) };
        int PerTree(Tessellation cut) => PrimitiveGeometry.VertexCount(PrimitiveMesh.Cylinder, cut) + PrimitiveGeometry.VertexCount(PrimitiveMesh.Sphere, cut);
        // Ten trees more than one mesh can hold at the fine tessellation, which forces a second
        // piece.
        var count = MeshData.MaxVertices / PerTree(Tessellation.Fine) + 10;
        // Tree positions are fractions of the field's size, 64 to a row: tree 65 stands at 1/64
        // both ways, one metre in.
        data.TreeInstances = Enumerable.Range(0, count)
            .Select(i => new TreeInstance(new Vector3(i % 64 / 64f, 0f, i / 64 / 64f), 0, Color.White, Color.White, 1f, 1f, 0f)).ToArray();

        var fine = TerrainGeometry.Trees(data, Vector3.Zero, [parts], Tessellation.Fine);
        var coarse = TerrainGeometry.Trees(data, Vector3.Zero, [parts], Tessellation.Coarse);

        Assert.Equal(2, fine.Count);
        Assert.Equal(count * PerTree(Tessellation.Fine), fine.Sum(p => p.Mesh.VertexCount));
        Assert.All(fine, p => Assert.True(p.Mesh.VertexCount <= MeshData.MaxVertices));
        // the coarse bake is cut where the fine one is, so either can stand for the other piece by piece
        Assert.Equal(fine.Select(p => p.Bounds), coarse.Select(p => p.Bounds));
        // Vertices divided by those of one tree give the number of trees, which must agree piece
        // by piece.
        Assert.Equal(fine.Select(p => p.Mesh.VertexCount / PerTree(Tessellation.Fine)), coarse.Select(p => p.Mesh.VertexCount / PerTree(Tessellation.Coarse)));
        Assert.True(PerTree(Tessellation.Coarse) < PerTree(Tessellation.Fine));
        // Without a parts list for the prototype there is nothing to bake, and no empty piece is
        // returned.
        Assert.Empty(TerrainGeometry.Trees(data, Vector3.Zero, [], Tessellation.Fine));
    }

    [Fact]
    public void Trees_AreBakedBySquare_SoEachPieceCanBeCulledOnItsOwn()
    {
        var data = Field(256);
        data.TreePrototypes = [new TreePrototype { prefab = "Tree" }];
        var parts = new List<TreePart> { new(PrimitiveMesh.Box, Matrix4x4.Identity, Color.White) };
        // On 256 metres the first and third tree stand near 5 and 8 metres along X and the second
        // near 230. The distant one is listed between the others, so the pieces cannot simply
        // follow the order of the list.
        data.TreeInstances =
        [
            new TreeInstance(new Vector3(0.02f, 0f, 0.02f), 0, Color.White, Color.White, 1f, 1f, 0f),
            new TreeInstance(new Vector3(0.9f, 0f, 0.9f), 0, Color.White, Color.White, 1f, 1f, 0f),
            new TreeInstance(new Vector3(0.03f, 0f, 0.01f), 0, Color.White, Color.White, 1f, 1f, 0f),
        ];

        var pieces = TerrainGeometry.Trees(data, Vector3.Zero, [parts], Tessellation.Fine);

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Bounds.Size.X < 40f, "a piece spans one square, not the field"));
        // A box has 24 vertices, four for each of its six faces, so the near piece holds exactly
        // two trees.
        Assert.Equal(2 * 24, pieces.Single(p => p.Bounds.Center.X < 128f).Mesh.VertexCount);
    }
}
