namespace Hollowtown.Engine;

/// <summary>Draws a primitive mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh mesh = PrimitiveMesh.Box;
    public Material material = new(Color.White);
    public bool castShadows = true;

    /// <summary>Creates an object carrying a renderer of the mesh.</summary>
    public static MeshRenderer CreatePrimitive(PrimitiveMesh mesh, string name, Color color, Transform? parent = null)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color);
        return renderer;
    }
}
