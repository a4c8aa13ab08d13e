using System.Numerics;
using Hollowtown.Engine;
using Raylib_cs;

namespace Hollowtown.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the engine's primitives, sized as the engine defines them: a unit box and sphere,
/// a capsule and cylinder one across and two high, a 10 by 10 plane. A capsule is a cylinder between two spheres.
/// The round ones come in a fine and a coarse tessellation, the coarse one for what is small on screen.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Dictionary<PrimitiveMesh, (Mesh Mesh, Matrix4x4 Offset)[]> fine = [];
    private readonly Dictionary<PrimitiveMesh, (Mesh Mesh, Matrix4x4 Offset)[]> coarse = [];

    public PrimitiveMeshes()
    {
        Fill(fine, Raylib.GenMeshSphere(0.5f, 16, 24), 24);
        Fill(coarse, Raylib.GenMeshSphere(0.5f, 6, 10), 10);
        var box = Raylib.GenMeshCube(1f, 1f, 1f);
        var plane = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        foreach (var set in new[] { fine, coarse })
        {
            set[PrimitiveMesh.Box] = [(box, Matrix4x4.Identity)];
            set[PrimitiveMesh.Plane] = [(plane, Matrix4x4.Identity)];
        }
    }

    public IReadOnlyList<(Mesh Mesh, Matrix4x4 Offset)> For(PrimitiveMesh mesh, bool small = false) => (small ? coarse : fine)[mesh];

    public void Dispose()
    {
        var unloaded = new HashSet<IntPtr>();
        foreach (var list in fine.Values.Concat(coarse.Values))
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
        fine.Clear();
        coarse.Clear();
    }

    private static void Fill(Dictionary<PrimitiveMesh, (Mesh Mesh, Matrix4x4 Offset)[]> set, Mesh sphere, int sides)
    {
        set[PrimitiveMesh.Sphere] = [(sphere, Matrix4x4.Identity)];
        set[PrimitiveMesh.Cylinder] = [(Raylib.GenMeshCylinder(0.5f, 2f, sides), Matrix4x4.CreateTranslation(0f, -1f, 0f))];
        set[PrimitiveMesh.Capsule] =
        [
            (Raylib.GenMeshCylinder(0.5f, 1f, sides), Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }
}
