/*
 * Recomputes the top padding of a scroll view's content in SetLayoutVertical, using the
 * LayoutGroup found in Awake or looked up again once it is gone.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Centres content shorter than its scroll view vertically by its top padding; longer content starts at the top.</summary>
public sealed class ScrollRectContentCentering : Component, ILayoutController
{
    public ScrollRect? scrollRect;
    private LayoutGroup? layout;

    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical()
    {
        if (!layout.Alive())
            layout = FindLayout();
        if (!scrollRect.Alive() || !layout.Alive())
            return;
        var viewport = scrollRect.ViewportHeight;
        // The padding set by the last pass is taken off first, or it would feed into the next
        // result. With a viewport of 400 and content of 300 the padding becomes 50; the next pass
        // computes 350 - 50 = 300 and gets 50 again.
        var unpadded = scrollRect.ContentHeight - layout.padding.Top;
        layout.padding.Top = unpadded < viewport ? (int)(viewport - unpadded) / 2 : 0;
    }

    protected override void Awake() => layout = FindLayout();

    private LayoutGroup? FindLayout() => scrollRect.Alive() && scrollRect.content.Alive()
        ? scrollRect.content.GetComponent<LayoutGroup>()
        : null;
}
