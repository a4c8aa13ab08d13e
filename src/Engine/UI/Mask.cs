namespace Hollowtown.Engine.UI;

/// <summary>Clips the children's drawing and pointer hits to this element's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the element's own graphic is drawn.</summary>
    public bool showMaskGraphic = true;
}
