using System.Numerics;
using Hollowtown.Desktop.World;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the engine's primitives, sized as the engine defines them: a unit box and sphere,
/// a capsule and cylinder one across and two high, a 10 by 10 plane. The round ones are indexed, so a vertex
/// is shaded once for the triangles that share it, and come in a fine and a coarse tessellation, the coarse one
/// for what is small on screen.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private static readonly PrimitiveMesh[] round = [PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule];
    private readonly Dictionary<PrimitiveMesh, Mesh> fine = [];
    private readonly Dictionary<PrimitiveMesh, Mesh> coarse = [];

    public PrimitiveMeshes()
    {
        foreach (var mesh in round)
        {
            fine[mesh] = Build(mesh, Tessellation.Scene);
            coarse[mesh] = Build(mesh, Tessellation.SceneSmall);
        }
        foreach (var mesh in new[] { PrimitiveMesh.Box, PrimitiveMesh.Plane })
            fine[mesh] = coarse[mesh] = Build(mesh, Tessellation.Scene);
    }

    public Mesh For(PrimitiveMesh mesh, bool small = false) => (small ? coarse : fine)[mesh];

    public void Dispose()
    {
        foreach (var mesh in fine.Values.Concat(coarse.Values).Distinct())
            Raylib.UnloadMesh(mesh);
        fine.Clear();
        coarse.Clear();
    }

    private static Mesh Build(PrimitiveMesh kind, Tessellation cut)
    {
        var data = new MeshData();
        PrimitiveGeometry.Append(data, kind, Matrix4x4.Identity, Raylib_cs.Color.White, cut);
        return MeshUpload.Upload(data);
    }
}
