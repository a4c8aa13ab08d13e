/*
 * Checks that static renderers are grouped and baked into shared meshes without losing any
 * geometry. One test loads a real map and compares the baked pieces with each renderer baked
 * alone; the other builds enough spheres to overflow one mesh. Group comes first, and Bake then
 * takes one group's key with its members.
 */
using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Desktop.Tests.World;

public sealed class StaticBatchingTests : WorldTest
{
    [Fact]
    public void TheFirstMapsStaticGeometry_IsBakedWithEveryTriangleColourAndBox_AndThePlayerStaysApart()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        // The map needs some ticks to make its local player, whose transform is read below.
        Pump.TickUntil(() => PlayerNetwork.LocalPlayerInstance is not null, () => EngineLoop.Tick(1f / 60f), "the map made its local player", 1200);
        var renderers = MeshRenderer.ActiveRenderers.ToList();

        var groups = StaticBatching.Group(renderers);

        var grouped = groups.Values.SelectMany(members => members).ToList();
        Assert.True(grouped.Count > 100, $"only {grouped.Count} static renderers in the district");
        // No renderer occurs twice, and the next check finds none missing or added, so each static
        // one is in exactly one group.
        Assert.Equal(grouped.Count, grouped.Distinct().Count());
        Assert.True(renderers.Where(r => r.GameObject.IsStatic).ToHashSet().SetEquals(grouped), "every static renderer is in one group");
        Assert.DoesNotContain(grouped, r => r.Transform.IsChildOf(PlayerNetwork.LocalPlayerInstance!.Transform));
        foreach (var (group, members) in groups)
        {
            var pieces = StaticBatching.Bake(group, members);
            Assert.Equal(members.Sum(r => Alone(r).Indices.Count), pieces.Sum(p => p.Fine.Indices.Count));
            Assert.All(pieces, p => Assert.True(p.Fine.VertexCount <= MeshData.MaxVertices && p.Small.VertexCount <= p.Fine.VertexCount));
            Assert.Equal(members.Select(r => RaylibConvert.Color(r.material.Color)).ToHashSet(), pieces.SelectMany(p => p.Fine.Colors).ToHashSet());
            // A renderer's piece is found by its first baked vertex; Single throws if no piece or
            // more than one holds that position.
            Assert.All(members, r => Assert.True(Contains(pieces.Single(p => p.Fine.Positions.Contains(Alone(r).Positions[0])).Bounds, r.Bounds),
                $"{r.GameObject.Name}'s box lies outside its piece's"));
            Assert.All(members, r => Assert.Equal(group.Emission, r.material.Emission));
        }
    }

    [Fact]
    public void AGroupOverTheVertexLimit_IsCutIntoPiecesThatHoldEachRendererOnce()
    {
        var spheres = Enumerable.Range(0, 200).Select(i =>
        {
            var renderer = MeshRenderer.CreatePrimitive(PrimitiveMesh.Sphere, "Crown", Color.White);
            renderer.GameObject.IsStatic = true;
            // Ten spheres to a row, one unit apart, with rows half a unit apart: sphere 25 stands
            // at x 5, z 1.
            renderer.Transform.Position = new Vector3(i % 10, 0f, i / 10 * 0.5f);
            return renderer;
        }).ToList();

        var group = Assert.Single(StaticBatching.Group(spheres));
        var pieces = StaticBatching.Bake(group.Key, group.Value);

        var perSphere = PrimitiveGeometry.VertexCount(PrimitiveMesh.Sphere, Tessellation.Scene);
        Assert.Equal(2, pieces.Count);
        Assert.Equal(200 * perSphere, pieces.Sum(p => p.Fine.VertexCount));
        Assert.Equal(200 * PrimitiveGeometry.VertexCount(PrimitiveMesh.Sphere, Tessellation.SceneSmall), pieces.Sum(p => p.Small.VertexCount));
        // This is half the diagonal of a unit cube, about 0.866, so the extent follows the single
        // sphere and not the size of the piece.
        Assert.All(pieces, p => Assert.Equal(0.5f * MathF.Sqrt(3f), p.RoundExtent, 0.01f));
        // This box is not marked static, so it must not be grouped.
        Assert.Empty(StaticBatching.Group([MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Moving", Color.White)]));
    }

    /// <summary>
    /// Bakes one renderer by itself, with its own matrix and colour and the Scene tessellation, as
    /// the measure for the shared bake.
    /// </summary>
    private static MeshData Alone(MeshRenderer renderer)
    {
        var mesh = new MeshData();
        PrimitiveGeometry.Append(mesh, renderer.mesh, renderer.Transform.LocalToWorldMatrix, RaylibConvert.Color(renderer.material.Color), Tessellation.Scene);
        return mesh;
    }

    /// <summary>
    /// Allows a thousandth of a unit on each side for rounding: with an outer minimum of 0, an
    /// inner one of -0.0005 passes and -0.002 does not.
    /// </summary>
    private static bool Contains(Bounds outer, Bounds inner) =>
        Vector3.Min(outer.Min, inner.Min + new Vector3(0.001f)) == outer.Min && Vector3.Max(outer.Max, inner.Max - new Vector3(0.001f)) == outer.Max;
}
