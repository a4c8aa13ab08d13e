using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>Draws a primitive mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly List<MeshRenderer> active = [];

    public PrimitiveMesh mesh = PrimitiveMesh.Box;
    public bool castShadows = true;

    /// <summary>The renderers enabled on active objects, kept as they enable and disable, so a frame never searches the world.</summary>
    public static IReadOnlyList<MeshRenderer> ActiveRenderers => active;

    /// <summary>Counts every change of <see cref="ActiveRenderers"/>, so a drawer that groups them can tell when to look again.</summary>
    public static int ActiveRenderersVersion { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            var half = mesh switch
            {
                PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Vector3(0.5f, 1f, 0.5f),
                PrimitiveMesh.Plane => new Vector3(5f, 0f, 5f),
                _ => new Vector3(0.5f),
            };
            var t = Transform;
            return Bounds.OfOrientedBox(t.Position, t.Rotation, half * Vector3.Abs(t.LossyScale));
        }
    }

    protected override void OnEnable()
    {
        active.Add(this);
        ActiveRenderersVersion++;
    }

    protected override void OnDisable()
    {
        active.Remove(this);
        ActiveRenderersVersion++;
    }

    internal static void Reset()
    {
        active.Clear();
        ActiveRenderersVersion++;
    }

    /// <summary>Creates an object carrying a renderer of the mesh.</summary>
    public static MeshRenderer CreatePrimitive(PrimitiveMesh mesh, string name, Color color, Transform? parent = null)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color);
        return renderer;
    }
}
