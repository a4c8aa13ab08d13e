namespace Hollowtown.Engine.UI;

/// <summary>
/// A picture with its natural size in canvas units: a PNG by name under the assets' sprites folder, or the image a
/// camera renders into (map pictures, item icons), or an icon the host draws.
/// </summary>
public sealed record Sprite(string Name, float Width, float Height)
{
    public RenderTexture? Rendered { get; init; }

    /// <summary>What the host draws when there is no image: a rendered picture not rendered yet, or a name without a file.</summary>
    public DrawnIcon? Drawn { get; init; }

    public static Sprite Of(RenderTexture texture, string name) => new(name, texture.Width, texture.Height) { Rendered = texture };
}
