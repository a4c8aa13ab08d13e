/*
 * Copies a MeshData into raylib's own mesh buffers, converting points and normals to raylib's
 * frame, and uploads the result to the GPU.
 */
using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Raylib_cs;

namespace Hollowtown.Desktop.World;

/// <summary>Hands meshes built on the CPU in the engine's frame to the GPU in raylib's.</summary>
internal static class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            vertices[i] = RaylibConvert.Point(data.Positions[i]);
            // Normals take the same conversion as positions, so they stay matched to the surface
            // when the frame is mirrored.
            normals[i] = RaylibConvert.Point(data.Normals[i]);
            colors[i] = data.Colors[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Count; i++)
            indices[i] = data.Indices[i];
        // False uploads the buffers as static, for geometry that is not rewritten afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
