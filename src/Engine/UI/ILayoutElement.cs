namespace Hollowtown.Engine.UI;

/// <summary>Sizes an element offers to layouts; a negative value means it has no say.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
