namespace Hollowtown.Engine.UI;

/// <summary>Takes part in the layout passes: the horizontal pass runs over the whole tree before the vertical one.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
