using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Rendering;

/// <summary>A static piece on the GPU, in both tessellations.</summary>
internal sealed record StaticMeshes(StaticPiece Piece, Mesh Fine, Mesh Small);

/// <summary>
/// The GPU meshes of the scene's static pieces, grouped again whenever the enabled renderers change and baked again only
/// for the groups whose renderers did.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly Dictionary<StaticGroup, (List<MeshRenderer> Members, List<StaticMeshes> Meshes)> groups = [];
    private readonly List<StaticMeshes> pieces = [];
    private List<MeshRenderer> statics = [];
    private List<MeshRenderer> seen = [];
    private int version = -1;

    public IReadOnlyList<StaticMeshes> Refreshed()
    {
        if (version == MeshRenderer.ActiveRenderersVersion)
            return pieces;
        version = MeshRenderer.ActiveRenderersVersion;
        // most changes are moving things coming and going; the static set is only grouped again when it changed itself
        seen.Clear();
        foreach (var renderer in MeshRenderer.ActiveRenderers)
        {
            if (renderer.GameObject.IsStatic)
                seen.Add(renderer);
        }
        if (seen.SequenceEqual(statics))
            return pieces;
        (statics, seen) = (seen, statics);
        var now = StaticBatching.Group(statics);
        foreach (var gone in groups.Keys.Where(key => !now.ContainsKey(key)).ToList())
        {
            Unload(groups[gone].Meshes);
            groups.Remove(gone);
        }
        foreach (var (group, members) in now)
        {
            if (groups.TryGetValue(group, out var built) && built.Members.SequenceEqual(members))
                continue;
            if (built.Meshes is not null)
                Unload(built.Meshes);
            groups[group] = (members, [.. StaticBatching.Bake(group, members)
                .Select(piece => new StaticMeshes(piece, MeshUpload.Upload(piece.Fine), MeshUpload.Upload(piece.Small)))]);
        }
        pieces.Clear();
        foreach (var (_, meshes) in groups.Values)
            pieces.AddRange(meshes);
        return pieces;
    }

    public void Dispose()
    {
        foreach (var (_, meshes) in groups.Values)
            Unload(meshes);
        groups.Clear();
        pieces.Clear();
    }

    private static void Unload(List<StaticMeshes> meshes)
    {
        foreach (var piece in meshes)
        {
            Raylib.UnloadMesh(piece.Fine);
            Raylib.UnloadMesh(piece.Small);
        }
    }
}
