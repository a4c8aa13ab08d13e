using System.Numerics;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the engine's primitives, sized as the engine defines them: a unit box and sphere,
/// a capsule and cylinder one across and two high, a 10 by 10 plane. A capsule is a cylinder between two spheres.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveMesh, (Mesh Mesh, Matrix4x4 Offset)[]> parts = [];

    public PrimitiveMeshes()
    {
        var sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
        parts[PrimitiveMesh.Box] = [(Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity)];
        parts[PrimitiveMesh.Sphere] = [(sphere, Matrix4x4.Identity)];
        parts[PrimitiveMesh.Cylinder] = [(Raylib.GenMeshCylinder(0.5f, 2f, 24), Matrix4x4.CreateTranslation(0f, -1f, 0f))];
        parts[PrimitiveMesh.Capsule] =
        [
            (Raylib.GenMeshCylinder(0.5f, 1f, 24), Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
        parts[PrimitiveMesh.Plane] = [(Raylib.GenMeshPlane(10f, 10f, 1, 1), Matrix4x4.Identity)];
    }

    public IReadOnlyList<(Mesh Mesh, Matrix4x4 Offset)> For(PrimitiveMesh mesh) => parts[mesh];

    public void Dispose()
    {
        var unloaded = new HashSet<IntPtr>();
        foreach (var list in parts.Values)
        {
            foreach (var (mesh, _) in list)
            {
                unsafe
                {
                    if (unloaded.Add((IntPtr)mesh.Vertices))
                        Raylib.UnloadMesh(mesh);
                }
            }
        }
        parts.Clear();
    }
}
