using System.Numerics;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.Tests.World;

public sealed class TerrainGeometryTests
{
    private static TerrainData Field(int cells)
    {
        var data = new TerrainData { HeightmapResolution = cells + 1, Size = new Vector3(cells, 10f, cells), AlphamapResolution = cells };
        data.SetDetailResolution(cells, 8);
        return data;
    }

    [Fact]
    public void Ground_IsCutIntoChunksUnderTheIndexLimit_CoveringEverySquare()
    {
        var pieces = TerrainGeometry.Ground(Field(256), new Vector3(-128f, 0f, -128f));

        Assert.Equal(16, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Mesh.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(256 * 256 * 2, pieces.Sum(p => p.Mesh.Indices.Count / 3));
        Assert.Equal(-128f, pieces.Min(p => p.Bounds.Min.X));
        Assert.Equal(128f, pieces.Max(p => p.Bounds.Max.Z));
    }

    [Fact]
    public void GroundColour_BlendsTheLayersByWeight_AndIsBareWithoutWeights()
    {
        var data = Field(4);
        data.TerrainLayers = [new TerrainLayer { color = new Color(1f, 0f, 0f) }, new TerrainLayer { color = new Color(0f, 0f, 1f) }];
        var bare = TerrainGeometry.GroundColor(data, 0, 0);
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
        data.SetDetailLayer(9, 9, 0, counts);

        var pieces = TerrainGeometry.Grass(data, Vector3.Zero, share, seed: 1);

        // two blades of four corners per tuft
        Assert.Equal(tufts * 8, pieces.Sum(p => p.Mesh.VertexCount));
        if (tufts > 0)
            Assert.All(pieces, p => Assert.True(p.Bounds.Min.X >= 8f && p.Bounds.Max.X <= 16f));
    }

    [Fact]
    public void Trees_AreBakedFromTheirParts_AndSplitBeforeTheIndexLimit()
    {
        var data = Field(64);
        data.TreePrototypes = [new TreePrototype { prefab = "Tree" }];
        var parts = new List<TreePart> { new(PrimitiveMesh.Cylinder, Matrix4x4.Identity, Color.White), new(PrimitiveMesh.Sphere, Matrix4x4.CreateTranslation(0f, 2f, 0f), Color.Green) };
        var perTree = PrimitiveGeometry.VertexCount(PrimitiveMesh.Cylinder) + PrimitiveGeometry.VertexCount(PrimitiveMesh.Sphere);
        var count = MeshData.MaxVertices / perTree + 10;
        data.TreeInstances = Enumerable.Range(0, count)
            .Select(i => new TreeInstance(new Vector3(i % 64 / 64f, 0f, i / 64 / 64f), 0, Color.White, Color.White, 1f, 1f, 0f)).ToArray();

        var pieces = TerrainGeometry.Trees(data, Vector3.Zero, [parts]);

        Assert.Equal(2, pieces.Count);
        Assert.Equal(count * perTree, pieces.Sum(p => p.Mesh.VertexCount));
        Assert.All(pieces, p => Assert.True(p.Mesh.VertexCount <= MeshData.MaxVertices));
        Assert.Empty(TerrainGeometry.Trees(data, Vector3.Zero, []));
    }
}
