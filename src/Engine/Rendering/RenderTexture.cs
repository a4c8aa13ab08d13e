namespace Hollowtown.Engine;

/// <summary>An image a camera renders into (item icons), held by the host's graphics device while created.</summary>
public sealed class RenderTexture
{
    private static readonly List<RenderTexture> created = [];

    public RenderTexture(int width, int height, int depthBits = 16)
    {
        if (width is < 1 or > 8192 || height is < 1 or > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), "A render texture is 1..8192 pixels on each side.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
    }

    public int Width { get; }

    public int Height { get; }

    public int DepthBits { get; }

    public bool IsCreated { get; private set; }

    /// <summary>Counts the renders written into it, so a viewer knows when to refresh.</summary>
    public int RenderCount { get; private set; }

    /// <summary>The textures the host should hold right now.</summary>
    public static IReadOnlyList<RenderTexture> Created => created;

    public void Create()
    {
        if (IsCreated)
            return;
        IsCreated = true;
        created.Add(this);
    }

    /// <summary>Lets the host free the image; rendering into it again creates it again.</summary>
    public void Release()
    {
        IsCreated = false;
        created.Remove(this);
    }

    /// <summary>Called by the host after a camera rendered into the texture.</summary>
    public void MarkRendered() => RenderCount++;

    internal static void Reset() => created.Clear();
}
