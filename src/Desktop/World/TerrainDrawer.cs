/*
 * Keeps the uploaded meshes of each terrain in a cache and draws them for one camera. Draw drops
 * the entries of dead terrains, then gets each active terrain's meshes from Current, which
 * rebuilds them only when Matches finds a difference. Every piece holds its levels of detail as an
 * array of meshes already in world space, so drawing only picks an index, by the distance from the
 * eye to the piece's box.
 */
using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine;
using Raylib_cs;
using Camera = Hollowtown.Engine.Camera;
using Material = Raylib_cs.Material;

namespace Hollowtown.Desktop.World;

/// <summary>
/// Draws the enabled terrains: the ground chunks, the grass patches near the eye (thinned by the quality level) and
/// the trees, each rebuilt when its terrain's data changes.
/// </summary>
internal sealed unsafe class TerrainDrawer : IDisposable
{
    /// <summary>
    /// 0 is the fine bake and 1 the coarse one. The reach plays no part: a piece 59 away is fine,
    /// one 60 away is coarse.
    /// </summary>
    private static readonly Func<float, float, int> treeLevel = static (distance, _) => distance < TerrainGeometry.CoarseTreeDistance ? 0 : 1;

    // the far half of the grass's reach shows every other tuft
    private static readonly Func<float, float, int> grassLevel = static (distance, reach) => distance < reach * 0.5f ? 0 : 1;
    /// <summary>
    /// Owns the GPU meshes, so an entry must be disposed before it is removed or replaced.
    /// </summary>
    private readonly Dictionary<Engine.Terrain, Built> built = [];

    public void Draw(Camera camera, Material material)
    {
        // The keys are copied to a list first, as the loop removes entries from the dictionary.
        foreach (var gone in built.Keys.Where(t => !t.IsAlive).ToList())
        {
            built[gone].Dispose();
            built.Remove(gone);
        }
        foreach (var terrain in Engine.Terrain.ActiveTerrains)
        {
            // Tested before Current, so a terrain this camera leaves out is not built for its
            // sake.
            if (!Layers.Contains(camera.cullingMask, terrain.GameObject.Layer))
                continue;
            var current = Current(terrain);
            var eye = camera.Transform.Position;
            DrawGround(current.Ground, material, camera, eye);
            DrawPieces(current.Trees, material, camera, terrain.treeDistance, eye, treeLevel);
            // A blade is a single triangle wound one way, so culling would hide it from behind.
            // The switch is global state and has to be turned back on for whatever is drawn next.
            Rlgl.DisableBackfaceCulling();
            DrawPieces(current.Grass, material, camera, terrain.detailObjectDistance, eye, grassLevel);
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        foreach (var entry in built.Values)
            entry.Dispose();
        built.Clear();
    }

    private Built Current(Engine.Terrain terrain)
    {
        var data = terrain.terrainData;
        var corner = terrain.Transform.Position;
        var share = RenderQuality.DetailDensity;
        if (built.TryGetValue(terrain, out var entry) && entry.Matches(data, corner, share))
            return entry;
        // Null on the first build; otherwise the outdated meshes are freed before their entry is
        // overwritten.
        entry?.Dispose();
        // One list per prototype in the same order, because Trees looks kinds up by
        // PrototypeIndex. An unknown template yields an empty list, which keeps later indices in
        // place.
        var kinds = data.TreePrototypes.Select(p => TreeParts.Of(p.prefab)).ToList();
        // The fixed seed makes a rebuild from equal inputs grow the same tufts. Zip pairs fine and
        // coarse trees by position, which relies on both bakes being cut into the same pieces.
        entry = new Built(data, corner, share,
            UploadLevels(TerrainGeometry.GroundSteps.Select(step => TerrainGeometry.Ground(data, corner, step)).ToList()),
            [.. TerrainGeometry.Grass(data, corner, share, seed: 17)
                .Select(piece => (Upload([piece, piece with { Mesh = TerrainGeometry.EveryOtherTuft(piece.Mesh) }]).Select(p => p.Mesh).ToArray(), piece.Bounds))],
            [.. Upload(TerrainGeometry.Trees(data, corner, kinds, Tessellation.Fine)).Zip(Upload(TerrainGeometry.Trees(data, corner, kinds, Tessellation.Coarse)),
                (fine, coarse) => (new[] { fine.Mesh, coarse.Mesh }, fine.Bounds))]);
        built[terrain] = entry;
        return entry;
    }

    /// <summary>Each piece within reach in the level its distance calls for (a view from above takes the finest).</summary>
    private static void DrawPieces(List<(Mesh[] Levels, Bounds Bounds)> pieces, Material material, Camera camera, float reach, Vector3 eye,
        Func<float, float, int> levelAt)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        foreach (var (levels, bounds) in pieces)
        {
            if (!RenderQuality.IsWithinSight(camera, bounds) || !ViewFrustum.Sees(camera, bounds))
                continue;
            // Measured to the nearest point of the box, so a piece stays while any part of its box
            // is within reach.
            var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
            if (!camera.orthographic && distance > reach)
                continue;
            Raylib.DrawMesh(levels[camera.orthographic ? 0 : levelAt(distance, reach)], material, Matrix4x4.Identity);
        }
    }

    /// <summary>Each chunk in the level its distance from the eye calls for, the near ones in full detail.</summary>
    private static void DrawGround(List<(Mesh[] Levels, Bounds Bounds)> chunks, Material material, Camera camera, Vector3 eye)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        foreach (var (levels, bounds) in chunks)
        {
            if (!RenderQuality.IsWithinSight(camera, bounds) || !ViewFrustum.Sees(camera, bounds))
                continue;
            // a view from above (the map picture) sees no depth, so it takes the coarsest level
            var level = camera.orthographic ? levels.Length - 1
                : TerrainGeometry.GroundLevel(Vector3.Distance(bounds.ClosestPoint(eye), eye), bounds.Size.X);
            // A chunk 32 wide uses level 0 below 32, level 1 below 80 and level 2 from there on.
            Raylib.DrawMesh(levels[level], material, Matrix4x4.Identity);
        }
    }

    /// <summary>
    /// Turns lists per level into levels per chunk, which needs the same chunk order in every
    /// level. The finest level's box serves all, since GroundChunk measures it from the full
    /// heights whatever the step.
    /// </summary>
    private static List<(Mesh[] Levels, Bounds Bounds)> UploadLevels(List<List<TerrainPiece>> levels) =>
        levels[0].Select((chunk, i) => (levels.Select(level => Upload([level[i]])[0].Mesh).ToArray(), chunk.Bounds)).ToList();

    private static List<(Mesh Mesh, Bounds Bounds)> Upload(List<TerrainPiece> pieces) =>
        [.. pieces.Select(piece => (MeshUpload.Upload(piece.Mesh), piece.Bounds))];

    /// <summary>The uploaded meshes of one terrain and what they were made from.</summary>
    private sealed record Built(TerrainData Data, Vector3 Corner, float Share, List<(Mesh[] Levels, Bounds Bounds)> Ground,
        List<(Mesh[] Levels, Bounds Bounds)> Grass, List<(Mesh[] Levels, Bounds Bounds)> Trees) : IDisposable
    {
        /// <summary>
        /// Copied at build time because Data is a live reference: comparing against its current
        /// version would always match.
        /// </summary>
        private readonly int version = Data.Version;

        public bool Matches(TerrainData data, Vector3 corner, float share) =>
            ReferenceEquals(data, Data) && data.Version == version && corner == Corner && share == Share;

        public void Dispose()
        {
            foreach (var mesh in Ground.SelectMany(chunk => chunk.Levels).Concat(Grass.Concat(Trees).SelectMany(piece => piece.Levels)))
                Raylib.UnloadMesh(mesh);
        }
    }
}
