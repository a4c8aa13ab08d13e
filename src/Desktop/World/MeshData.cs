using System.Numerics;
using RayColor = Raylib_cs.Color;

namespace Hollowtown.Desktop.World;

/// <summary>Vertices with normals and colours and the triangles between them, built on the CPU before one upload.</summary>
internal sealed class MeshData
{
    /// <summary>The most vertices one mesh may hold, as its triangles index them in 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<RayColor> Colors { get; } = [];

    public List<ushort> Indices { get; } = [];

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, RayColor color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
