namespace Hollowtown.Engine;

/// <summary>The base of everything drawn in the world: a material and the world box it fills, for culling and icon framing.</summary>
public abstract class Renderer : Component
{
    public Material material = new(Color.White);

    /// <summary>The world box the renderer fills.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The box around every renderer of a set, or false for an empty set.</summary>
    public static bool TryUnionBounds(IEnumerable<Renderer> renderers, out Bounds bounds)
    {
        bounds = default;
        var any = false;
        foreach (var renderer in renderers)
        {
            bounds = any ? bounds.Encapsulate(renderer.Bounds) : renderer.Bounds;
            any = true;
        }
        return any;
    }
}
