namespace Hollowtown.Engine.UI;

/// <summary>Overrides the sizes an element offers to layouts; negative values keep the others' say.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float minWidth = -1f;
    public float preferredWidth = -1f;
    public float flexibleWidth = -1f;
    public float minHeight = -1f;
    public float preferredHeight = -1f;
    public float flexibleHeight = -1f;
}
